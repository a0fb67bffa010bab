/*
 * Awake lists the timed steps, and Update plays the one at currentIndex, with time counting
 * seconds within that step. Past the last step the object deactivates itself, and the next
 * OnEnable rewinds the state. A text pulses through its font size, anything else through its
 * transform scale. The steps copy MinSize and MaxSize in Awake, so later changes to those fields
 * do not reach them.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Frame;

/// <summary>A one-shot pulse each time its object is shown: grow, shrink, hold, fade, then hide.</summary>
public sealed class UISizeScale : Behaviour
{
    public enum ObjectType
    {
        IMAGE = 0,
        TEXT = 1,
    }

    public enum State
    {
        DEALY = 1,
        FADE_IN = 2,
        FADE_OUT = 3,
        BIGGER = 4,
        SMALLER = 5,
    }

    public struct AnimationInfo
    {
        public State state;
        public float duration;
        /// <summary>
        /// For BIGGER and SMALLER, param1 is the size at the start and param2 the size at the end;
        /// the other steps leave both at zero.
        /// </summary>
        public float param1;
        public float param2;
    }

    public ObjectType objectType;
    public float MaxSize;
    public float MinSize;
    [NonSerialized] private readonly List<AnimationInfo> animInfoList = new();
    [NonSerialized] private int currentIndex;
    [NonSerialized] private float time;

    protected override void Awake()
    {
        animInfoList.Add(new AnimationInfo { state = State.BIGGER, duration = 0.1f, param1 = MinSize, param2 = MaxSize });
        animInfoList.Add(new AnimationInfo { state = State.SMALLER, duration = 0.1f, param1 = MaxSize, param2 = MinSize });
        animInfoList.Add(new AnimationInfo { state = State.DEALY, duration = 0.25f });
        animInfoList.Add(new AnimationInfo { state = State.FADE_OUT, duration = 0.15f });
        ResetPulse();
    }

    protected override void OnEnable() => ResetPulse();

    private void ResetPulse()
    {
        SetColour(Color32.White);
        if (objectType == ObjectType.TEXT && GetComponent<TextLabel>() is { } label) label.FontSize = MinSize;
        Transform.LocalScale = System.Numerics.Vector3.One;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        currentIndex = 0;
        time = 0;
    }

    protected override void Update()
    {
        // Reached one frame after the last step ends, because Next only moves the index.
        if (currentIndex >= animInfoList.Count)
        {
            GameObject.SetActive(false);
            return;
        }
        AnimationInfo info = animInfoList[currentIndex];
        switch (info.state)
        {
            case State.DEALY:
                if (time >= info.duration) Next();
                break;
            case State.FADE_OUT:
                // Alpha falls in a straight line: 0.06 seconds into a 0.15 second fade it is 0.6.
                if (time <= info.duration) SetColour(Colours.WhiteAlpha(1 - time / info.duration));
                else Next();
                break;
            case State.BIGGER:
            case State.SMALLER:
                // Going from 1 to 2 over 0.1 seconds, a time of 0.05 gives 1.5.
                if (time <= info.duration) SetSize(info.param1 + (info.param2 - info.param1) * time / info.duration);
                else Next();
                break;
        }
        // Also runs after Next has zeroed the time, so each step after the first is first drawn
        // one frame's time in.
        time += Time.DeltaTime;
    }

    private void Next()
    {
        currentIndex++;
        time = 0;
    }

    private void SetSize(float value)
    {
        if (objectType == ObjectType.TEXT)
        {
            if (GetComponent<TextLabel>() is { } label) label.FontSize = value;
        }
        else
        {
            Transform.LocalScale = new System.Numerics.Vector3(value, value, value);
        }
    }

    private void SetColour(Color32 colour)
    {
        Graphic? graphic = objectType == ObjectType.TEXT ? GetComponent<TextLabel>() : GetComponent<Image>();
        // An object without the matching component keeps its colour, while the steps run on as
        // usual.
        if (graphic is not null) graphic.Color = colour;
    }
}
