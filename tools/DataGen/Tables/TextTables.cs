using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// The four text tables. English for every alias the client uses; Korean for the first-run screens
/// (language choice, agreement, nickname, account recovery). Texts may carry brace markup.
/// </summary>
public static class TextTables
{
    private sealed record Text(string Alias, string En, string? Ko = null);

    // Language choice, agreement and nickname screens, and the account texts around them.
    private static readonly Text[] FirstRun =
    [
        new("TEXT_SELECT_LANGUAGE", "Select a language", "언어를 선택하세요"),
        new("TEXT_CHANGE_LANGUAGE_DESC", "The game restarts in the chosen language.", "선택한 언어로 게임을 다시 시작합니다."),
        new("TEXT_USER_AGREEMENT_TITLE", "Terms of Service", "이용 약관"),
        new("TEXT_USER_AGREEMENT_DESC", "Please read and accept the terms of service and the privacy policy to start playing.", "게임을 시작하려면 이용 약관과 개인정보 처리방침을 읽고 동의해 주세요."),
        new("TEXT_AGREE", "Agree", "동의"),
        new("TEXT_USER_AGREEMENT", "I accept the terms of service", "이용 약관에 동의합니다"),
        new("TEXT_PERSONAL_PRIVACY", "I accept the privacy policy", "개인정보 처리방침에 동의합니다"),
        new("TEXT_SHOW_DETAIL", "View", "보기"),
        new("TEXT_NOTIFICATION_NEED_TO_AGREE", "Please accept both to continue.", "계속하려면 모두 동의해 주세요."),
        new("TEXT_CREATE_NICKNAME", "Create your nickname", "닉네임 만들기"),
        new("TEXT_CHANGE_NICKNAME_CAUTION", "2 to 8 letters or digits. You can change it later for diamonds.", "2~8자의 문자 또는 숫자. 나중에 다이아몬드로 변경할 수 있습니다."),
        new("TEXT_CHANGE_NICKNAME_LABEL", "Enter a nickname", "닉네임을 입력하세요"),
        new("TEXT_NOTIFICATION_CREATE_USER_WRONG_NAME", "This nickname cannot be used.", "사용할 수 없는 닉네임입니다."),
        new("TEXT_CLOUD_LOAD", "Load your saved game?", "저장된 게임을 불러올까요?"),
        new("TEXT_CLOUD_LOAD_FAIL", "No saved game could be loaded. Continue with a new game?", "저장된 게임을 불러오지 못했습니다. 새 게임으로 계속할까요?"),
        new("TEXT_CREATE_NEW_CHARACTER", "Create a new character", "새 캐릭터 만들기"),
        new("TEXT_INVALID_USER_ID_TITLE", "Account not found", "계정을 찾을 수 없음"),
        new("TEXT_INVALID_USER_ID_DESC", "The stored account no longer exists. Create a new character?", "저장된 계정이 더 이상 없습니다. 새 캐릭터를 만들까요?"),
        new("TEXT_NOTIFICATION_DELETE_CHARACTER_TITLE", "Delete character", "캐릭터 삭제"),
        new("TEXT_NOTIFICATION_DELETE_CHARACTER_DESC", "Your character and all progress will be deleted. This cannot be undone.", "캐릭터와 모든 진행 상황이 삭제됩니다. 되돌릴 수 없습니다."),
    ];

    // Server answers and their popups.
    private static readonly Text[] Network =
    [
        new("TEXT_NOTIFICATION_ERROR", "Something went wrong. Please try again."),
        new("TEXT_NOTIFICATION_INVALID_PARAMETER", "The request was not valid."),
        new("TEXT_NOTIFICATION_CONNECT_BANNED_TITLE", "Account suspended"),
        new("TEXT_NOTIFICATION_CONNECT_BANNED_DESC", "This account has been suspended."),
        new("TEXT_NOTIFICATION_CONNECT_BANNED_TEMP_TITLE", "Account temporarily suspended"),
        new("TEXT_NOTIFICATION_CONNECT_BANNED_TEMP_DESC", "This account is suspended for a while. Please try again later."),
        new("TEXT_NOTIFICATION_CONNECT_DUPLICATED_TITLE", "Signed in elsewhere"),
        new("TEXT_NOTIFICATION_CONNECT_DUPLICATED_DESC", "This account was signed in on another device."),
        new("TEXT_NOTIFICATION_RANKING_REWARD_FAIL_ALREADY_GET_REWARD", "You have already received this reward."),
        new("TEXT_REPORT_CHAT_VIOLATION_OK", "The report has been received."),
        new("TEXT_AD_LOADING_FAILURE", "The ad could not be loaded. Please try again later."),
        new("TEXT_NOTIFICATION_NOT_ENOUGH_GOLD", "Not enough gold."),
        new("TEXT_DAILY_GIFT_1_TITLE", "Your daily gift is ready"),
        new("TEXT_DAILY_GIFT_1_DESC", "Come back and collect today's diamonds."),
        new("TEXT_DAILY_GIFT_2_TITLE", "A gift is waiting"),
        new("TEXT_DAILY_GIFT_2_DESC", "Your hero kept fighting. Collect the rewards!"),
    ];

    private static readonly Text[] Guild =
    [
        new("COMMON_GUILD_FAIL_GUILD_ALREADY_JOINED", "You are already in a guild."),
        new("COMMON_GUILD_FAIL_REJOINED_TIME_LIMIT", "You cannot join a guild again so soon."),
        new("COMMON_GUILD_FAIL_INVALID_NOTICE", "The guild text contains words that are not allowed."),
        new("COMMON_GUILD_FAIL_GUILD_MEMBER_FULL", "The guild is full."),
        new("COMMON_GUILD_FAIL_NOT_GUILD_MEMBER", "You are not a member of this guild."),
        new("COMMON_GUILD_FAIL_NOT_IN_WAITING_LIST", "This player is no longer waiting to join."),
        new("COMMON_GUILD_FAIL_NO_AUTHORITY", "You do not have the authority to do that."),
        new("APPLY_GUILD_FAIL_ALREADY_IN_WAITING_LIST", "You have already applied to this guild."),
        new("SEARCH_GUILD_FAIL_NO_GUILD", "No guild has that name."),
    ];

    private static readonly Text[] Shop =
    [
        new("TEXT_GOLD", "Gold", "골드"),
        new("TEXT_DIAMOND", "Diamond", "다이아몬드"),
    ];

    private static readonly string[] ItemClassNames = ["Common", "Uncommon", "Rare", "Epic", "Legendary", "Mythic", "Ancient"];

    public static IEnumerable<Table> Build()
    {
        yield return Write("text_ref", [.. FirstRun, .. Network, .. Guild]);
        yield return Write("text_ref_field", [.. AbilityTexts(), .. ItemClassTexts()]);
        yield return Write("text_ref_shop_global", Shop);
        yield return Write("text_ref_help_global", HelpTexts());
    }

    private static IEnumerable<Text> AbilityTexts()
    {
        foreach (AbilityType type in Enum.GetValues<AbilityType>())
        {
            yield return new Text("TEXT_ABILITY_" + type, AbilityName(type));
        }
    }

    // Readable names built from the member names: CRITICAL_DAMAGE_5 -> "Critical Damage 5".
    private static string AbilityName(AbilityType type)
    {
        string[] words = type.ToString().Split('_', StringSplitOptions.RemoveEmptyEntries);
        return string.Join(' ', words.Select(w => w is "HP" or "EXP" or "PVP" ? w : char.ToUpperInvariant(w[0]) + w[1..].ToLowerInvariant()));
    }

    private static IEnumerable<Text> ItemClassTexts()
    {
        for (int i = 0; i < ItemClassNames.Length; i++) yield return new Text("TEXT_ITEM_CLASS_" + i, ItemClassNames[i]);
    }

    private static IEnumerable<Text> HelpTexts()
    {
        foreach ((string topic, string title, string[] pages) in HelpTable.Topics)
        {
            for (int page = 1; page <= pages.Length; page++)
            {
                yield return new Text(HelpTable.NameAlias(topic, page), title);
                yield return new Text(HelpTable.DescAlias(topic, page), pages[page - 1]);
            }
        }
    }

    private static Table Write(string assetName, IEnumerable<Text> texts)
    {
        var table = new Table(assetName, 1);
        foreach (Text text in texts)
        {
            if (text.Ko is null) table.Row(("alias", text.Alias), ("en", text.En));
            else table.Row(("alias", text.Alias), ("ko", text.Ko), ("en", text.En));
        }
        return table;
    }
}
