namespace AssetGen.Icons;

/// <summary>The emblems the icon maker draws; <see cref="IconShapes"/> holds their outlines.</summary>
internal enum IconShape
{
    Coin,
    Gem,
    Star,
    Heart,
    Shield,
    Sword,
    Helmet,
    Armor,
    Boot,
    Bolt,
    Target,
    Burst,
    Orb,
    Book,
    Potion,
    Key,
    Chest,
    Padlock,
    PadlockOpen,
}
