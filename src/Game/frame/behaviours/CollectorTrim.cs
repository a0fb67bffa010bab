using Engine.Core;
using Engine.Diagnostics;

namespace Game.Frame;

/// <summary>
/// Hands the memory the collector kept from the start-up and login work back to the system once the main scene
/// stands: <see cref="FramesToWait"/> frames after its own first frame (when the menu's tab screens are made) it runs one
/// aggressive full collection that compacts the large object heap too, asks the C library's heap to give back what the
/// native side freed meanwhile (about 10 MiB after the first hunt's pictures are uploaded), then removes itself.
/// </summary>
public sealed class CollectorTrim : Behaviour
{
    public const int FramesToWait = 30;

    private int framesLeft = FramesToWait;

    protected override void Update()
    {
        if (--framesLeft > 0) return;
        MemoryTrim.Run();
        Destroy(this);
    }
}
