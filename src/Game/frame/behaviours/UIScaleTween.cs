using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Frame;

/// <summary>
/// Pulses a UI element's scale between two values on the fixed time step; unless <see cref="WithChildern"/>,
/// its descendants are scaled back so that they keep their size.
/// </summary>
public sealed class UIScaleTween : Behaviour
{
    public bool Loop = true;
    public bool PingPong = true;
    public bool WithChildern;
    public float Duration = 1;
    public Vector3 StartScale = Vector3.One;
    public Vector3 EndScale = Vector3.One;
    [NonSerialized] private PingPongTimer timer;
    [NonSerialized] private Image? me;
    [NonSerialized] private Transform[] rts = [];

    protected override void Start()
    {
        timer = new PingPongTimer(Duration);
        me = GetComponent<Image>();
        rts = GetComponentsInChildren<Transform>(includeInactive: true);
    }

    protected override void Update()
    {
        if (me is not null && !me.Enabled) return;
        if (!timer.Step(Loop)) return;
        Transform.LocalScale = timer.Value(StartScale, EndScale, PingPong);
    }

    protected override void LateUpdate()
    {
        if (WithChildern) return;
        Vector3 scale = Transform.LocalScale;
        var inverse = new Vector3(1 / scale.X, 1 / scale.Y, 1 / scale.Z);
        for (int i = 1; i < rts.Length; i++)
        {
            if (rts[i]) rts[i].LocalScale = inverse;
        }
    }
}
