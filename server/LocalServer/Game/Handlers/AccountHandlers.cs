using GameStruct;
using LocalServer.Accounts;

namespace LocalServer.Game.Handlers;

/// <summary>Coupons, the server change, account deletion and the achievement reward log.</summary>
internal sealed class AccountHandlers(GameWorld world, GuildHandlers guilds)
{
    /// <summary>Entries past this in one achievement report are not logged.</summary>
    public const int MaxAchievementEntries = 200;

    public void UseCoupon(Session session, InstantCouponUseReqPacket request)
    {
        DateTime now = world.Clock.Now;
        string code = request.Code ?? "";
        Coupon? coupon = code.Length is > 0 and <= CouponBook.MaxCodeLength ? world.Coupons.Find(code) : null;
        PACKET_RESULT refusal = coupon is null || !coupon.HasReward ? PACKET_RESULT.INSTANTCOUPON_INVALID_DATA
            : now < coupon.ValidFrom ? PACKET_RESULT.INSTANTCOUPON_TOO_EARLY
            : now > coupon.ValidUntil ? PACKET_RESULT.INSTANTCOUPON_EXPIRED
            : !world.CouponUses.TryUse(session.UserNo, CouponBook.Key(code), now) ? PACKET_RESULT.INSTANTCOUPON_ALREADY_USED
            : PACKET_RESULT.SUCCESS;
        if (refusal != PACKET_RESULT.SUCCESS)
        {
            session.Send(PROTOCOL.INSTANTCOUPON_USE_FAIL, new InstantCouponUseFailResPacket { Result = refusal });
            return;
        }
        world.Accounts.Ledger.Pay(session.UserNo, coupon!.Reward);
        session.Send(PROTOCOL.INSTANTCOUPON_USE_RES, new InstantCouponUseSuccessResPacket { Reward = coupon.Reward });
    }

    /// <summary>There is one local server: the only server to change to is this one.</summary>
    public void ChangeServer(Session session, ChangeServerReqPacket request)
    {
        if (request.SelectedServer != world.Server.ServerNo)
        {
            session.Send(PROTOCOL.CHANGE_SERVER_FAIL, new ChangeServerFailResPacket { Result = PACKET_RESULT.INVALID_PARAMETER });
            return;
        }
        session.Send(PROTOCOL.CHANGE_SERVER_RES, new ChangeServerSuccessResPacket { ChangedServer = world.Server.ServerNo });
    }

    /// <summary>Removes every row of the account; the session is logged out, so its identifier no longer logs anyone in.</summary>
    public void DeleteAccount(Session session)
    {
        long userNo = session.UserNo;
        using (Storage.WriteScope transaction = world.Database.Write())
        {
            guilds.ForgetAccount(userNo);
            world.Accounts.Delete(userNo);
            transaction.Commit();
        }
        session.LogOut();
        world.Log($"session {session.Id}: account {userNo} deleted");
        session.SendEmpty(PROTOCOL.DELETE_USER_RES);
    }

    public void LogAchievements(Session session, AchievementAllReqPacket request)
    {
        DateTime now = world.Clock.Now;
        foreach (AchievementAllReqPacket.AchievementInfo entry in (request.AchievementInfoList ?? []).Take(MaxAchievementEntries))
            world.AchievementLogs.Append(session.UserNo, now, entry.Id, entry.SubId, entry.Value);
    }
}
