using GameStruct;
using LocalServer.Accounts;

namespace LocalServer.Game.Handlers;

/// <summary>Coupons, the server change, account deletion and the achievement reward log.</summary>
internal sealed class AccountHandlers(GameWorld world, GuildHandlers guilds)
{
    /// <summary>Entries past this in one achievement report are not logged.</summary>
    public const int MaxAchievementEntries = 200;

    /// <summary>
    /// The coupon's use and its reward, kept in delivery, are one transaction; a reward whose answer never goes out
    /// comes as a mail at the next login.
    /// </summary>
    public void UseCoupon(Session session, InstantCouponUseReqPacket request)
    {
        DateTime now = world.Clock.Now;
        string code = request.Code ?? "";
        Coupon? coupon = code.Length is > 0 and <= CouponBook.MaxCodeLength ? world.Coupons.Find(code) : null;
        PACKET_RESULT refusal = coupon is null || !coupon.HasReward ? PACKET_RESULT.INSTANTCOUPON_INVALID_DATA
            : now < coupon.ValidFrom ? PACKET_RESULT.INSTANTCOUPON_TOO_EARLY
            : now > coupon.ValidUntil ? PACKET_RESULT.INSTANTCOUPON_EXPIRED
            : PACKET_RESULT.SUCCESS;
        MailProperty? reward = null;
        if (refusal == PACKET_RESULT.SUCCESS)
        {
            using Storage.WriteScope transaction = world.Database.Write();
            if (world.CouponUses.TryUse(session.UserNo, CouponBook.Key(code), now))
            {
                reward = world.Mails.InsertInDelivery(RewardMail(session.UserNo, coupon!, now));
                world.Accounts.Ledger.Pay(session.UserNo, coupon!.Reward);
                transaction.Commit();
            }
            else
                refusal = PACKET_RESULT.INSTANTCOUPON_ALREADY_USED;
        }
        if (reward is null)
        {
            session.Send(PROTOCOL.INSTANTCOUPON_USE_FAIL, new InstantCouponUseFailResPacket { Result = refusal });
            return;
        }
        session.Send(PROTOCOL.INSTANTCOUPON_USE_RES, new InstantCouponUseSuccessResPacket { Reward = coupon!.Reward });
        world.Deliveries.Await(session, [reward.InstanceId]);
    }

    private static MailProperty RewardMail(long userNo, Coupon coupon, DateTime now) => new()
    {
        UserNo = userNo, Title = "Coupon " + coupon.Code, Content = string.Empty,
        AttachItemType = coupon.ItemType, AttachItemId = coupon.DataId, Value = coupon.Value,
        ReceiveTime = now, ExpiredTime = now + Storage.MailStore.ReturnedLife,
    };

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
