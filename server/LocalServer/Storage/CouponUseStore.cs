namespace LocalServer.Storage;

/// <summary>Which coupons each account has used.</summary>
internal sealed class CouponUseStore(ServerDatabase database)
{
    /// <summary>Records the use; false when the account had used the coupon already.</summary>
    public bool TryUse(long userNo, string codeKey, DateTime now) =>
        database.Execute("INSERT OR IGNORE INTO coupon_uses (user_no, code_key, used) VALUES ($user, $key, $used)",
            ("$user", userNo), ("$key", codeKey), ("$used", now.Ticks)) > 0;
}
