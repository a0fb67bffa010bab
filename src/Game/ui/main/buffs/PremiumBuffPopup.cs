/*
 * Fills a notice from a premium-buff table row, then lets it remove itself. SetData writes the
 * texts, starts the fade on the object's CanvasGroup and schedules the object's destruction, even
 * when no row was found. OnDisable ends the fade's sequence.
 */
using System.Globalization;
using Engine.Core;
using Engine.Motion.Tweens;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;

namespace Game.UI.Main;

/// <summary>The notice that a player started a premium buff: shown at once, fading from 3.5 s and gone at 4 s.</summary>
public sealed class PremiumBuffPopup : Behaviour
{
    public const int FeverRow = 111;
    public const float FadeStart = 3.5f;
    public const float FadeSeconds = 1f;
    /// <summary>
    /// Destruction comes half a second into the one-second linear fade, so the notice goes when
    /// about half faded.
    /// </summary>
    public const float Lifetime = 4f;

    public TextLabel? title;
    public TextLabel? desc;
    [NonSerialized] private Sequence? _seq;

    public void SetData(int dataId, string userName)
    {
        CommonData? tables = Game.Tables.DataGame.Instance?.CommonData;
        // An id of zero or less means the fever row, and picks the fever description below, which
        // gives an end date instead of a duration.
        PremiumBuffData? row = tables?.GetPremiumBuffData(dataId <= 0 ? FeverRow : dataId);
        if (row is not null)
        {
            // The first ability's value is cut to a whole number before scaling: 150.7 becomes
            // 150, then 1.5.
            double p = (row.AbilityList.Count > 0 ? Math.Truncate(row.AbilityList[0].Value) : 0) * 0.01;
            // the text lookup escapes the values it inserts, so the name shows as typed
            if (title is not null) title.Text = UiKit.TextValue(row.NameAlias, userName);
            if (desc is not null)
            {
                desc.Text = dataId <= 0
                    ? UiKit.TextValue("DESC_FEVER_BENEFITS", p, (Player.Instance?.PremiumBuffExpiredTime ?? default).ToString(PremiumBuffItem.DateFormat, CultureInfo.InvariantCulture))
                    : UiKit.TextValue(row.DescAlias, row.Duration, p);
            }
        }
        _seq?.Kill();
        CanvasGroup? group = GetComponent<CanvasGroup>();
        _seq = Tweens.Sequence();
        if (group is not null)
            _seq.Insert(FadeStart, group.FadeTo(0, FadeSeconds).SetEase(Ease.Linear));
        Destroy(GameObject, Lifetime);
    }

    protected override void OnDisable()
    {
        if (World.Current is not null)
            _seq?.Kill();
        _seq = null;
    }
}
