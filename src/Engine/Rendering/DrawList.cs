namespace Engine.Rendering;

/// <summary>
/// Everything one frame draws, in drawing order. The engine fills it each frame; the window backend
/// draws it and the headless host keeps it for tests. Its storage is reused between frames. Every UI graphic
/// keeps one for its own few quads, so a list starts empty and grows as commands come.
/// </summary>
public sealed class DrawList
{
    /// <summary>The logical canvas size every command is expressed in.</summary>
    public const int LogicalWidth = 1080;
    public const int LogicalHeight = 1920;

    private const int FirstCapacity = 4;

    private DrawCommand[] commands = [];
    private List<Texture2D>? ahead;

    /// <summary>A list that grows from its first command on, as a graphic's own list does.</summary>
    public DrawList() { }

    /// <summary>A list with room for <paramref name="capacity"/> commands before it grows.</summary>
    public DrawList(int capacity) => commands = new DrawCommand[capacity];

    public int Count { get; private set; }
    public Color32 ClearColor { get; set; } = Color32.Black;

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    public void Clear() => Count = 0;

    /// <summary>
    /// The textures asked to go on the device ahead of the frame that first draws them, not yet taken by the backend;
    /// the requests outlast <see cref="Clear"/>.
    /// </summary>
    public IReadOnlyList<Texture2D> TexturesAhead => ahead ?? [];

    /// <summary>
    /// Asks the backend to put <paramref name="texture"/> on the device ahead of the frame that first draws it: its
    /// pixels decode on a worker thread meanwhile, and the backend uploads it in a frame once they are ready.
    /// </summary>
    public void PutOnDeviceAhead(Texture2D texture)
    {
        texture.DecodeAhead();
        ahead ??= new List<Texture2D>();
        if (!ahead.Contains(texture)) ahead.Add(texture);
    }

    /// <summary>The backend took the request of <paramref name="texture"/>.</summary>
    public void TakeAhead(Texture2D texture) => ahead?.Remove(texture);

    public void Add(in DrawCommand command)
    {
        if (Count == commands.Length) Array.Resize(ref commands, Math.Max(FirstCapacity, commands.Length * 2));
        commands[Count++] = command;
    }
}
