// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class ActionSkillDeckProperty
{
    public long UserNo;
    public byte DeckIndex;
    // Nine slots, each a skill id; 0 is an empty slot.
    public short[] SkillIdList = new short[9];
}
