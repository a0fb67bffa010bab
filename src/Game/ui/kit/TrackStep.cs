using Engine.Core;
using Engine.UI;
using GameStruct;

namespace Game.UI.Kit;

/// <summary>How one step of a reward track shows against the player's record of the track.</summary>
public enum TrackStepState
{
    /// <summary>Still ahead, or the record's own step not reached yet: masked, button off.</summary>
    Masked,

    /// <summary>Already claimed: the claimed mark, button off.</summary>
    Claimed,

    /// <summary>The record's step, completed: button on.</summary>
    Claimable,
}

/// <summary>
/// The claim-state table of pass tracks (achievement chains whose steps are rows): a step ahead of the record's
/// step is masked; one behind it, or the record's step when finished, is claimed; the record's step when completed
/// is claimable, when still running masked. A track without a record, or a paid track not bought, masks every step.
/// </summary>
public static class TrackStep
{
    public static TrackStepState Of(int stepSubId, AchievementProperty? record, bool owned = true)
    {
        if (!owned || record is null) return TrackStepState.Masked;
        var state = (REWARD_STATE)record.Finished;
        if (record.SubId < stepSubId) return TrackStepState.Masked;
        if (stepSubId < record.SubId || state == REWARD_STATE.FINISHED) return TrackStepState.Claimed;
        return state == REWARD_STATE.COMPLETED ? TrackStepState.Claimable : TrackStepState.Masked;
    }

    /// <summary>Shows a cell for its state: mask, claimed mark, button.</summary>
    public static void Show(TrackStepState state, GameObject? mask, GameObject? claimedMark, Selectable? button)
    {
        mask?.SetActive(state == TrackStepState.Masked);
        claimedMark?.SetActive(state == TrackStepState.Claimed);
        if (button is not null) button.Interactable = state == TrackStepState.Claimable;
    }

    /// <summary>
    /// Claims while the track is claimable, at most <paramref name="stepCount"/> times, and stops as soon as a
    /// claim makes no progress, so a record that stays claimable without advancing can't hold the frame.
    /// </summary>
    public static int ClaimAll(Func<AchievementProperty?> record, Action claim, int stepCount)
    {
        int claims = 0;
        while (claims < stepCount && record() is { } before && (REWARD_STATE)before.Finished == REWARD_STATE.COMPLETED)
        {
            (int subId, byte finished) = (before.SubId, before.Finished);
            claim();
            claims++;
            if (record() is not { } after || (after.SubId == subId && after.Finished == finished)) break;
        }
        return claims;
    }
}
