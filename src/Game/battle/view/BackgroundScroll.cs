using System.Numerics;
using Engine.Core;
using Engine.World2D;
using Game.Frame;

namespace Game.Battle;

/// <summary>
/// Dresses the battle's background pieces with one sprite of an atlas. The pieces' places are remembered on the
/// first frame, and every <see cref="UpdateBG"/> puts them back there with the current sprite.
/// </summary>
public sealed class BackgroundScroll : Behaviour
{
    /// <summary>The background pieces, left to right.</summary>
    public GameObject[] backgrounds = [];

    [NonSerialized] private Transform[] backgroundRects = [];
    [NonSerialized] private SpriteRenderer?[] backgroundSprites = [];
    [NonSerialized] private Vector3[] backroundOriginPosList = [];

    private string atlasName = string.Empty;
    private string bgImageName = string.Empty;
    private float nextPosX;
    private bool scrolling;

    public string AtlasName
    {
        get => atlasName;
        set => atlasName = value ?? string.Empty;
    }

    public string BgImageName
    {
        get => bgImageName;
        set => bgImageName = value ?? string.Empty;
    }

    public bool Scrolling
    {
        get => scrolling;
        set => scrolling = value;
    }

    /// <summary>The local x of the last piece after the last <see cref="UpdateBG"/>.</summary>
    public float NextPosX => nextPosX;

    protected override void Start()
    {
        backgroundRects = [.. backgrounds.Select(b => b.Transform)];
        backgroundSprites = [.. backgrounds.Select(b => b.GetComponent<SpriteRenderer>())];
        backroundOriginPosList = [.. backgroundRects.Select(t => t.LocalPosition)];
        UpdateBG();
    }

    /// <summary>Hides every piece when no sprite is named; else shows each at its first place with the named sprite (none while the atlas is not loaded).</summary>
    public void UpdateBG()
    {
        if (bgImageName.Length == 0)
        {
            foreach (GameObject piece in backgrounds)
                piece.SetActive(false);
            return;
        }
        var sprite = ResourceManager.Instance?.GetSpriteFromAtlas(atlasName, bgImageName);
        for (int i = 0; i < backgrounds.Length; i++)
        {
            backgrounds[i].SetActive(true);
            if (i < backroundOriginPosList.Length)
                backgroundRects[i].LocalPosition = backroundOriginPosList[i];
            if (i < backgroundSprites.Length && backgroundSprites[i] is { } renderer)
                renderer.Sprite = sprite;
        }
        scrolling = false;
        if (backgroundRects.Length > 0)
            nextPosX = backgroundRects[^1].LocalPosition.X;
    }
}
