using Engine.Core;
using Engine.Diagnostics;

namespace Game.Frame;

/// <summary>
/// Hands the memory the main scene's making left behind back to the system once the scene stands: <see cref="FramesToWait"/>
/// frames after its own first frame (the menu's tab screens are made in the second, and the first frames' pictures are
/// decoded and uploaded, their decoders' arrays left as garbage) it runs <see cref="MemoryTrim"/> (an aggressive full
/// collection that compacts the large object heap too, then the C library's heap), then removes itself. The sooner it
/// runs, the less of that garbage stands beside what the hunt's first seconds add; the login's was collected before
/// the scene was made.
/// </summary>
public sealed class CollectorTrim : Behaviour
{
    public const int FramesToWait = 3;

    private int framesLeft = FramesToWait;

    protected override void Update()
    {
        if (--framesLeft > 0) return;
        MemoryTrim.Run();
        Destroy(this);
    }
}
