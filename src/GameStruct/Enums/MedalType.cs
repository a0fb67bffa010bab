namespace GameStruct;

// The bound is named ElixirType_End in stored data and tables, so it keeps that name here.
public enum MedalType
{
    NORMAL = 1,
    ADVANCED = 2,
    ElixirType_End = 3,
}
