using GameStruct;

namespace Game.Tests.Screens.Collection;

/// <summary>Records the collection pages read: promotion ranks reached and the built-in grocery ids.</summary>
public static class CollectionState
{
    public const int Jade = 6;
    public const int FlameOrb = 7;
    public const int DevilHorn = 8;
    public const int DevilStone = 9;
    public const int SealStone = 10;
    public const int HeavenPeach = 11;
    public const int DevilSoul = 12;

    /// <summary>A tattoo slot record on a page.</summary>
    public static PlayerState Tattoo(this PlayerState state, TattooType type, int page, int dataId, short grade, bool locked = false) => state.With(s =>
        s.AddTattoo(type, page, new TattooProperty
        {
            UserNo = s.UserProp!.UserNo, Type = (byte)type, PageIndex = (byte)page, DataId = dataId, Grade = grade, AbilityValue = 12, Locked = (byte)(locked ? 1 : 0),
        }));

    /// <summary>An assist option slot record on a page.</summary>
    public static PlayerState AssistOption(this PlayerState state, AssistOptType type, int page, int slot, bool locked) => state.With(s =>
        s.AddAssistOption(type, page, new AssistOptionProperty
        {
            UserNo = s.UserProp!.UserNo, Type = (byte)type, PageIndex = (byte)page, SlotIndex = (byte)slot, DataId = 1, Grade = 5, AbilityValue = 3, Locked = (byte)(locked ? 1 : 0),
        }));

    /// <summary>The hero holds promotion <paramref name="rank"/>: ranks 1 to rank are claimed.</summary>
    public static PlayerState Promotion(this PlayerState state, int rank) => state.With(s =>
    {
        for (int id = 201; id < 201 + rank; id++)
            s.AddAchievement(new AchievementProperty { UserNo = s.UserProp!.UserNo, Id = id, Finished = 2 });
    });
}
