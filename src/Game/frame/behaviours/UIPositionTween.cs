using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Frame;

/// <summary>Moves a UI element between two anchored positions on the fixed time step, once or looping, one way or there and back.</summary>
public sealed class UIPositionTween : Behaviour
{
    public bool Loop = true;
    public bool PingPong = true;
    public float Duration = 1;
    public Vector3 StartPosition;
    public Vector3 EndPosition;
    [NonSerialized] private PingPongTimer timer;
    [NonSerialized] private RectTransform? rt;
    [NonSerialized] private Image? me;

    protected override void Start()
    {
        timer = new PingPongTimer(Duration);
        rt = Transform as RectTransform;
        me = GetComponent<Image>();
    }

    protected override void Update()
    {
        if (rt is null || (me is not null && !me.Enabled)) return;
        if (!timer.Step(Loop)) return;
        Vector3 value = timer.Value(StartPosition, EndPosition, PingPong);
        rt.AnchoredPosition = new Vector2(value.X, value.Y);
    }
}
