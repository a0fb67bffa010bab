/*
 * Redeems a coupon by its code; the reward comes in the success answer itself.
 */
namespace GameStruct;

[Serializable]
public partial struct InstantCouponUseReqPacket
{
    public string? Code;
}

[Serializable]
public partial struct InstantCouponUseFailResPacket
{
    public PACKET_RESULT Result;
}

[Serializable]
public partial struct InstantCouponUseSuccessResPacket
{
    public RewardData? Reward;
}
