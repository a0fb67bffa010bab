/*
 * Checks the generated assets by loading them with the engine's catalogue, atlas reader and audio
 * reader. The fixture runs the generator once for the class, and the tests only read its folder.
 * Most tests go through ReadAtlas to get from a catalogue key to an atlas, then use Pixel or
 * MaxAlpha to sample the texture inside a sprite's Rect. They test traits of a picture, such as
 * clear corners or many colours, so a drawing can change within those limits, but names, borders
 * and pixel offsets are fixed here and must change with the generator.
 */
using Engine.Assets;
using Engine.Audio;

namespace AssetGen.Tests;

/// <summary>The generated set as the engine sees it: through its catalogue, atlas reader and audio reader.</summary>
public sealed class GeneratedCatalogTests(GeneratedAssetsFixture generated) : IClassFixture<GeneratedAssetsFixture>
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the catalogue is loaded again
    /// each time while the folder is generated once.
    /// </summary>
    private readonly AssetCatalog catalog = AssetCatalog.Load(generated.AssetsFolder);

    [Theory]
    [InlineData("UI", AssetType.SpriteAtlas, "Atlas", "UI")]
    [InlineData("UI_Frame", AssetType.SpriteAtlas, "Atlas", "UI")]
    [InlineData("UI_Item", AssetType.SpriteAtlas, "Atlas")]
    [InlineData("UI_Stat", AssetType.SpriteAtlas, "Atlas")]
    [InlineData("UI_Equipment", AssetType.SpriteAtlas, "Atlas")]
    [InlineData("Background", AssetType.SpriteAtlas, "Atlas")]
    [InlineData("Particle", AssetType.SpriteAtlas, "Atlas")]
    [InlineData("SFX/click", AssetType.AudioClip, "SFX")]
    [InlineData("SFX/level_up", AssetType.AudioClip, "SFX")]
    [InlineData("BGM/field", AssetType.AudioClip, "BGM")]
    [InlineData("BGM/devils_world", AssetType.AudioClip, "BGM")]
    [InlineData("SFX/thunder", AssetType.AudioClip, "SFX")]
    [InlineData("Map_Island", AssetType.SpriteAtlas, "Atlas")]
    [InlineData("Map_Contents", AssetType.SpriteAtlas, "Atlas")]
    [InlineData("Effect", AssetType.SpriteAtlas, "Atlas")]
    public void TheCatalogueListsEachAssetWithItsTypeAndLabels(string key, AssetType type, params string[] labels)
    {
        Assert.True(catalog.TryGetEntry(key, out CatalogEntry entry), key);
        Assert.Equal(type, entry.Type);
        // The whole label list must match, so an extra label fails as well as a missing one.
        Assert.Equal(labels, entry.Labels);
        Assert.True(File.Exists(entry.FullPath), entry.FullPath);
    }

    [Theory]
    [InlineData("UI", "panel_light", "panel_dark", "button_blue_normal", "button_red_pressed", "button_grey_disabled", "tab_on", "tab_off",
        "bar_frame", "bar_fill", "frame_grade_0", "frame_grade_27", "dot_notify", "icon_close", "icon_back", "checkbox_on", "checkbox_off",
        "slider_track", "slider_knob", "scrollbar_track", "scrollbar_handle", "input_box", "tooltip")]
    [InlineData("UI_Frame", "frame_itemframe_00_n_black", "frame_itemframe_00_n_white")]
    [InlineData("UI_Item", "icon_coin", "icon_gold", "icon_exp")]
    [InlineData("UI_Stat", "stat_damage", "stat_hp", "stat_critical_prob", "stat_attack_speed")]
    [InlineData("UI_Equipment", "equipment_weapon_0", "equipment_helmet_3", "equipment_armor_6")]
    [InlineData("Background", "sky_day", "sky_night", "ground_grass")]
    [InlineData("Particle", "soft_dot", "star", "spark")]
    [InlineData("Effect", "fx_slash", "fx_ring", "fx_bolt", "fx_flame")]
    [InlineData("UI_MilitaryMark", "Ball0-0", "badge_01", "badge_63")]
    [InlineData("UI_WeaponSkin", "weapon_skin_1", "badge_64", "badge_83")]
    [InlineData("UI_Dungeon", "dungeon_icon_1", "dungeon_icon_2", "dungeon_icon_3", "dungeon_icon_4")]
    [InlineData("UI_DevilsWorld", "devil_1", "devil_2", "devil_3")]
    [InlineData("Map_Desert", "desert_bg_1", "desert_fg_5", "desert_3", "desert_far", "desert_sky")]
    [InlineData("UI_Boss", "race_monster_5", "race_monster_25", "raid_boss", "tower_guardian_1", "tower_guardian_10")]
    [InlineData("UI_Monster", "plunder_guardian_1", "plunder_guardian_3")]
    [InlineData("UI_Follower", "follower_0", "follower_499", "follower_500", "follower_699")]
    [InlineData("UI_CommonIcon", "icon_iap_remove_ads", "icon_iap_diamond_6", "ad_buff_gold", "rank_medal_1", "rank_badge_3", "roulette_center")]
    [InlineData("UI_MonsterRaceMap", "Map_race_1", "Map_race_8")]
    [InlineData("Map_Background", "dimension_1", "dimension_4")]
    [InlineData("UI_PassBanner", "pass_banner_0", "pass_banner_3")]
    public void EveryAtlasReadsBackWithItsSpritesAndNothingDrawnBlank(string key, params string[] someNames)
    {
        SpriteAtlas atlas = ReadAtlas(key);
        // Assert.Subset takes the larger set first: the atlas may hold more names than the row
        // lists, and the loop below checks those too.
        Assert.Subset(atlas.SpriteNames.ToHashSet(), someNames.ToHashSet());
        foreach (string name in atlas.SpriteNames)
        {
            Sprite sprite = atlas.GetSprite(name)!;
            // The strongest pixel must pass 64 of 255, so a sprite holding only a faint trace
            // still counts as blank.
            Assert.True(MaxAlpha(sprite) > 64, $"{key}/{name} is blank");
            // A nine-slice must keep a middle to stretch.
            Assert.True(sprite.Border.Left + sprite.Border.Right < sprite.Width && sprite.Border.Top + sprite.Border.Bottom < sprite.Height, $"{key}/{name}");
        }
    }

    [Fact]
    public void StretchableKitPiecesCarryNineSliceBordersAndIconsDoNot()
    {
        SpriteAtlas ui = ReadAtlas("UI");
        // GetSprite gives null for an unknown name, so a renamed piece fails here with a null
        // reference and not with the message.
        foreach (string name in (string[])["panel_light", "button_green_normal", "tab_on", "bar_frame", "bar_fill", "frame_grade_5", "input_box", "tooltip", "scrollbar_handle"])
            Assert.False(ui.GetSprite(name)!.Border.IsNone, name);
        foreach (string name in (string[])["dot_notify", "icon_close", "checkbox_on", "slider_knob"])
            Assert.True(ui.GetSprite(name)!.Border.IsNone, name);
    }

    [Fact]
    public void SkiesAreOpaqueToTheirEdgesAndThePaddingRepeatsTheEdge()
    {
        SpriteAtlas atlas = ReadAtlas("Background");
        Sprite sky = atlas.GetSprite("sky_day")!;
        // Right and Bottom lie one past the sprite, so the last pixel is one less: X 2 and width
        // 360 give Right 362 and last column 361.
        int x0 = (int)sky.Rect.X, y0 = (int)sky.Rect.Y, right = (int)sky.Rect.Right - 1, bottom = (int)sky.Rect.Bottom - 1;
        foreach ((int x, int y) in new[] { (x0, y0), (right, y0), (x0, bottom), (right, bottom) })
            Assert.Equal(255, Pixel(sky.Texture, x, y)[3]);
        // The pixel just left of the sprite belongs to the padding. It must copy the edge, or
        // smooth filtering would blend another colour into the sky's border.
        Assert.Equal(Pixel(sky.Texture, x0, y0 + 10), Pixel(sky.Texture, x0 - 1, y0 + 10));
        // The same for a corner, where the padding pixel lies diagonally outside.
        Assert.Equal(Pixel(sky.Texture, right, bottom), Pixel(sky.Texture, right + 1, bottom + 1));
    }

    [Fact]
    public void TheSpinnerIsARingOfFadingSpokesAndTheLoadingIllustrationsArePictures()
    {
        Sprite spinner = ReadAtlas("UI").GetSprite("loading_spinner")!;
        // The width serves for both axes, so the probes below expect a square sprite.
        int left = (int)spinner.Rect.X, top = (int)spinner.Rect.Y, size = (int)spinner.Rect.Width;
        // clear in the middle and the corners, drawn on the ring, and the spokes fade from one side of it to the other
        foreach ((int x, int y) in new[] { (size / 2, size / 2), (2, 2), (size - 3, size - 3) })
            Assert.Equal(0, Pixel(spinner.Texture, left + x, top + y)[3]);
        // Both probes lie 41 px from the centre, one straight up and one to the right, so they
        // must land on spokes; a new ring radius needs a new distance.
        byte[] leading = Pixel(spinner.Texture, left + size / 2, top + size / 2 - 41), trailing = Pixel(spinner.Texture, left + size / 2 + 41, top + size / 2);
        Assert.True(leading[3] > 200 && trailing[3] is > 0 and < 120, $"spoke alphas {leading[3]} and {trailing[3]}");

        SpriteAtlas backgrounds = ReadAtlas("Background");
        foreach (string name in (string[])["loading_illust_global", "loading_illust_kr"])
        {
            Sprite picture = backgrounds.GetSprite(name)!;
            // Counting distinct colours tells a picture from a flat fill. With one sample per 7 x
            // 7 pixels, the picture needs roughly 14,800 pixels before it can pass 300 at all.
            var colours = new HashSet<int>();
            for (int y = (int)picture.Rect.Y; y < picture.Rect.Bottom; y += 7)
                for (int x = (int)picture.Rect.X; x < picture.Rect.Right; x += 7)
                    colours.Add(BitConverter.ToInt32(Pixel(picture.Texture, x, y)) >> 2);
            Assert.True(colours.Count > 300, $"{name} has only {colours.Count} colours: a flat block");
        }
    }

    [Fact]
    public void FollowerNumbersShareAFewPortraitsWithinTheirGradesAndThePortraitsArePictures()
    {
        SpriteAtlas followers = ReadAtlas("UI_Follower");
        Sprite first = followers.GetSprite("follower_0")!;
        // Equal rects mean that two names show the same area of the atlas: 0 and 14 share a
        // portrait while 1 has another. Number 500 does not reuse the portrait of 0, and 507
        // repeats that of 500.
        Assert.Equal(first.Rect, followers.GetSprite("follower_14")!.Rect);
        Assert.NotEqual(first.Rect, followers.GetSprite("follower_1")!.Rect);
        Assert.NotEqual(first.Rect, followers.GetSprite("follower_500")!.Rect);
        Assert.Equal(followers.GetSprite("follower_500")!.Rect, followers.GetSprite("follower_507")!.Rect);

        foreach (Sprite picture in (Sprite[])[first, ReadAtlas("UI_Boss").GetSprite("raid_boss")!])
        {
            // The same colour count as for the loading pictures, with a step of 3 because fewer
            // pixels are needed: a 52 x 52 portrait gives 18 x 18 = 324 samples, just enough to
            // pass 300. On a little-endian machine the shift drops the two lowest bits of the
            // first channel only, so values 200 to 203 there count as one colour.
            var colours = new HashSet<int>();
            for (int y = (int)picture.Rect.Y; y < picture.Rect.Bottom; y += 3)
                for (int x = (int)picture.Rect.X; x < picture.Rect.Right; x += 3)
                    colours.Add(BitConverter.ToInt32(Pixel(picture.Texture, x, y)) >> 2);
            Assert.True(colours.Count > 300, $"{picture.Name} has only {colours.Count} colours: a flat block");
        }
    }

    [Fact]
    public void TheTowerFloorsGuardiansAreTenDifferentDrawings()
    {
        SpriteAtlas boss = ReadAtlas("UI_Boss");
        Sprite[] guardians = [.. Enumerable.Range(1, 10).Select(n => boss.GetSprite($"tower_guardian_{n}")!)];
        // The numbering must stop at ten; an eleventh guardian would otherwise go unchecked by the
        // range above.
        Assert.Null(boss.GetSprite("tower_guardian_11"));
        var drawings = new HashSet<string>();
        foreach (Sprite guardian in guardians)
        {
            // Every fourth pixel each way, written as hex, makes a fingerprint of the drawing.
            // Guardians that share a rect, or differ only between the sampled pixels, give equal
            // strings.
            var samples = new System.Text.StringBuilder();
            for (int y = (int)guardian.Rect.Y; y < guardian.Rect.Bottom; y += 4)
                for (int x = (int)guardian.Rect.X; x < guardian.Rect.Right; x += 4)
                    samples.Append(Convert.ToHexString(Pixel(guardian.Texture, x, y)));
            // Add returns false when the set already holds the string, which is how a repeated
            // drawing is found.
            Assert.True(drawings.Add(samples.ToString()), $"{guardian.Name} is drawn like another guardian");
        }
    }

    [Theory]
    [InlineData("banner_boss_kill")]
    [InlineData("banner_premium")]
    public void AnnouncementBannersStretchOnlyAcrossTheirPlainMiddle(string name)
    {
        Sprite banner = ReadAtlas("UI").GetSprite(name)!;
        int left = (int)banner.Rect.X, top = (int)banner.Rect.Y, width = (int)banner.Rect.Width, height = (int)banner.Rect.Height;
        // The left and right borders of 120 px hold the shaped ends. The stretched middle
        // therefore runs from column 120 to width - 121: on a 400 px banner, 120 to 279. The loop
        // below compares those two columns in each row, so a pattern or a sideways gradient that
        // ends in another colour fails.
        Assert.Equal((120, 60, 120, 60), ((int)banner.Border.Left, (int)banner.Border.Top, (int)banner.Border.Right, (int)banner.Border.Bottom));
        // every row of the stretched middle is one colour from its left edge to its right
        for (int y = 0; y < height; y++)
            Assert.Equal(Pixel(banner.Texture, left + 120, top + y), Pixel(banner.Texture, left + width - 121, top + y));
        // the swallowtail's notch is cut out of each end, the ribbon's face is opaque
        Assert.Equal(0, Pixel(banner.Texture, left + 20, top + height / 2)[3]);
        // The mirror of column 20, since the last column is width - 1.
        Assert.Equal(0, Pixel(banner.Texture, left + width - 21, top + height / 2)[3]);
        Assert.Equal(255, Pixel(banner.Texture, left + width / 2, top + height / 2)[3]);
    }

    /// <summary>
    /// The two numbers are the shortest and longest length allowed, in seconds, both inclusive.
    /// </summary>
    [Theory]
    [InlineData("SFX/click", 0.03, 0.2)]
    [InlineData("SFX/confirm", 0.2, 1)]
    [InlineData("SFX/level_up", 0.6, 2)]
    [InlineData("SFX/hit", 0.1, 0.5)]
    [InlineData("SFX/coin", 0.2, 1)]
    [InlineData("BGM/field", 10, 30)]
    [InlineData("BGM/raid", 8, 30)]
    [InlineData("SFX/slash", 0.1, 0.5)]
    [InlineData("SFX/battle_win", 0.8, 2.5)]
    public void SoundsAreMonoWaveFilesOfAFittingLength(string key, double shortest, double longest)
    {
        Assert.True(catalog.TryGetEntry(key, out CatalogEntry entry));
        AudioFormat format = AudioFileReader.ReadFormat(entry.FullPath!);
        Assert.Equal(1, format.Channels);
        Assert.Equal(44100, format.SampleRate);
        // The cast keeps the fraction: 4410 frames at 44100 a second are 0.1 s.
        double seconds = (double)format.FrameCount / format.SampleRate;
        Assert.InRange(seconds, shortest, longest);
    }

    /// <summary>
    /// Finds the atlas through the catalogue, as the engine would, so a missing entry fails with
    /// the key as its message before anything is read.
    /// </summary>
    private SpriteAtlas ReadAtlas(string key)
    {
        Assert.True(catalog.TryGetEntry(key, out CatalogEntry entry), key);
        return SpriteAtlasReader.Read(key, entry.FullPath!, catalog.Root);
    }

    /// <summary>
    /// Scans each pixel of the rect without sampling, because a small drawing could fall between
    /// samples. An empty rect gives 0 and so counts as blank.
    /// </summary>
    private static int MaxAlpha(Sprite sprite)
    {
        int max = 0;
        for (int y = (int)sprite.Rect.Y; y < sprite.Rect.Bottom; y++)
            for (int x = (int)sprite.Rect.X; x < sprite.Rect.Right; x++)
                max = Math.Max(max, Pixel(sprite.Texture, x, y)[3]);
        return max;
    }

    /// <summary>
    /// Pixels are stored row by row, four bytes each with alpha last: (3, 2) in a 256 px wide
    /// texture starts at (2 * 256 + 3) * 4 = 2060. Keep x inside the row, as x = Width reads the
    /// first pixel of the next one. The result is a copy, and Assert.Equal compares its contents.
    /// </summary>
    private static byte[] Pixel(Engine.Rendering.Texture2D texture, int x, int y) =>
        texture.Pixels.AsSpan((y * texture.Width + x) * 4, 4).ToArray();
}
