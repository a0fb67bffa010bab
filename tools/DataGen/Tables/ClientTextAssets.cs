/*
 * Holds the client's built-in English texts and turns them into three tables, one per asset. The
 * texts are raw string blocks with one row a line, an alias, a bar and the English, which
 * TextRow.Parse turns into rows and TextRow.Write into a table. Client joins blocks from this
 * class with blocks from other text classes and two sets of generated rows, the stat breakdown and
 * the boss challenge talk. An alias is the key by which a text is found, so its spelling has to
 * stay exactly as the client uses it, while the English after the bar can be reworded freely.
 */
namespace DataGen.Tables;

/// <summary>
/// The three text assets built into the client: "text_preload" (what the boot shows before anything else is read),
/// "text_client" (every other fixed alias of the client code and screens) and "text_scenario" (the intro cartoon).
/// Their translations, Korean included, are in the generator's Texts/ files (<see cref="TextTranslations"/>).
/// </summary>
public static class ClientTextAssets
{
    /// <summary>
    /// These three names identify the assets. Build passes them to TextRow.Write, and other code
    /// can refer to the constants, so a rename here has to reach whatever loads the asset by its
    /// name.
    /// </summary>
    public const string PreloadAsset = "text_preload";
    public const string ClientAsset = "text_client";
    public const string ScenarioAsset = "text_scenario";

    /// <summary>
    /// Lazy: a table is parsed and written only when the caller reaches it, so a bad line in a
    /// later block shows up only after the earlier tables have been produced.
    /// </summary>
    public static IEnumerable<Table> Build()
    {
        // Kept as a separate table because these messages are needed when the other data cannot be
        // read, such as the notices for damaged game files or a missing connection.
        yield return TextRow.Write(PreloadAsset, Preload());
        yield return TextRow.Write(ClientAsset, Client());
        yield return TextRow.Write(ScenarioAsset, Scenario());
    }

    /// <summary>
    /// The rows without the table around them. Preload, Client and Scenario are public, so other
    /// code can read the aliases and English without going through Build.
    /// </summary>
    public static IEnumerable<TextRow> Preload() => TextRow.Parse(PreloadLines);

    /// <summary>
    /// The spread only concatenates: it neither sorts nor drops duplicates, so an alias present in
    /// two blocks gives two rows. Search every block before adding one, because related aliases are
    /// split between them; TEXT_GUILD_MANAGEMENT_MENU_3, for example, is in ScreenLines and its
    /// neighbours 1, 2 and 4 are in GuildWindowLines. A new block has no effect until it is listed
    /// here. Each call parses all blocks again and returns a complete collection, and the preload
    /// and scenario blocks stay out of it.
    /// </summary>
    public static IEnumerable<TextRow> Client() =>
        [.. TextRow.Parse(FirstRunLines), .. TextRow.Parse(SettingsScreenTexts.Lines), .. TextRow.Parse(ServerAnswerLines), .. TextRow.Parse(GuildAnswerLines), .. TextRow.Parse(GuildWindowLines), .. TextRow.Parse(ScreenLines),
         .. TextRow.Parse(BattleScreenLines), .. TextRow.Parse(MainScreenLines), .. TextRow.Parse(GrowthScreenTexts.Lines), .. BattleFormulaTexts.Rows(), .. TextRow.Parse(EquipmentScreenLines), .. TextRow.Parse(CollectionScreenLines),
         .. TextRow.Parse(MainInfoTexts.Lines),
         .. TextRow.Parse(GrowthScreenTexts.AccessoryLines), .. TextRow.Parse(GrowthScreenTexts.SkillLines),
         .. TextRow.Parse(ShopScreenTexts.Lines),
         .. TextRow.Parse(RewardScreenTexts.Lines),
         .. TextRow.Parse(EventScreenTexts.Lines),
         .. TextRow.Parse(PassScreenTexts.Lines),
         .. TextRow.Parse(QuestScreenTexts.Lines),
         .. TextRow.Parse(MagicItemTexts.Lines),
         .. TextRow.Parse(WorldDisplayTexts.Lines),
         .. TextRow.Parse(ContentsGameTexts.Lines),
         .. TextRow.Parse(ListAndFormTexts.Lines),
         .. BossChallengeTalk()];

    /// <summary>
    /// The smallest asset, with just the tap hint and the start label. They go only into
    /// text_scenario, since Client does not include this block.
    /// </summary>
    public static IEnumerable<TextRow> Scenario() => TextRow.Parse(ScenarioLines);

    private const string PreloadLines = """
        TEXT_OK|OK
        TEXT_CANCEL|Cancel
        UI_TEXT_LOCAL_DATA_SAVE_ERROR_TITLE|Local data error
        UI_TEXT_LOCAL_DATA_SAVE_ERROR_DESC|The game data on this device could not be read or saved (@0). Please restart the game.
        TEXT_NONE_CONNECTED_SERVER_TITLE|No connection
        TEXT_NONE_CONNECTED_SERVER_BODY|Could not connect to the server. Please check your network and try again.
        TEXT_SERVER_MAINTENANCE_TITLE|Maintenance
        TEXT_SERVER_MAINTENANCE_DESC|Server maintenance begins soon. Please finish what you are doing.
        TEXT_SERVER_MAINTENANCE_POPUP_NOTICE|The server is under maintenance. Please come back later.
        TEXT_LOCAL_SERVER_DATA_SET_ASIDE_TITLE|Local server data replaced
        TEXT_LOCAL_SERVER_DATA_SET_ASIDE_DESC|The local server's saved data was damaged. It was kept as @0, and the server started with new data.
        TEXT_LOCAL_SERVER_BACKUP_RESTORED_TITLE|Local server backup restored
        TEXT_LOCAL_SERVER_BACKUP_RESTORED_DESC|The local server's data was damaged, so its backup from @0 was put in its place. Mails, coupons, guild changes and ranks since then are gone.
        TEXT_LOCAL_SERVER_ACCOUNT_LOST_TITLE|Local server data damaged
        TEXT_LOCAL_SERVER_ACCOUNT_LOST_DESC|The local server's data was damaged, and no backup holds your account. Your progress is still saved on this device: continue your account with it?
        TEXT_CONTINUE_ACCOUNT|Continue
        TEXT_START_OVER|New game
        UI_TEXT_GAME_FILE_DAMAGED_TITLE|Game files damaged
        UI_TEXT_GAME_FILE_DAMAGED_DESC|The game file @0 is damaged or missing, so the game cannot start. Please reinstall the game.
        """;

    // Language choice, agreement, nickname and account recovery: the screens of a first start.
    private const string FirstRunLines = """
        TEXT_SELECT_LANGUAGE|Select a language
        TEXT_CHANGE_LANGUAGE_DESC|The game closes and starts in the chosen language next time.
        TEXT_USER_AGREEMENT_TITLE|Terms of Service
        TEXT_USER_AGREEMENT_DESC|Please read and accept the terms of service and the privacy policy to start playing.
        TEXT_AGREE|Agree
        TEXT_USER_AGREEMENT|I accept the terms of service
        TEXT_PERSONAL_PRIVACY|I accept the privacy policy
        TEXT_SHOW_DETAIL|View
        TEXT_NOTIFICATION_NEED_TO_AGREE|Please accept both to continue.
        TEXT_PAGE_NOT_OPENED_TITLE|The page could not be opened
        TEXT_PAGE_NOT_OPENED_DESC|No web browser could be opened on this device. You can read the page at: @0
        TEXT_CREATE_NICKNAME|Create your nickname
        TEXT_CHANGE_NICKNAME_CAUTION|2 to 8 characters: letters (Latin, Korean, Japanese kana or Chinese), digits, € or the marks - . / : ; < = > ? @ [ \ ] ^ _, without spaces. You can change it later for diamonds.
        TEXT_CHANGE_NICKNAME_LABEL|Enter a nickname
        TEXT_NICKNAME_EMPTY|Please enter a nickname first.
        TEXT_NICKNAME_AT_LIMIT|A nickname has at most @0 characters; anything beyond is cut off.
        TEXT_NOTIFICATION_CREATE_USER_WRONG_NAME|This nickname cannot be used.
        TEXT_NOTIFICATION_CREATE_USER_CONFLICT_NAME|This nickname is already taken.
        TEXT_NOTIFICATION_CREATE_USER_CONFLICT_GUID|This account already has a character.
        TEXT_RECOVER_ACCOUNT|Recover account
        TEXT_RECOVER_ACCOUNT_DESC|Load the game saved with your account?
        TEXT_CLOUD_LOAD|Load your saved game?
        TEXT_CLOUD_LOAD_FAIL|No saved game could be loaded. Continue with a new game?
        TEXT_CREATE_NEW_CHARACTER|Create a new character
        TEXT_INVALID_USER_ID_TITLE|Account not found
        TEXT_INVALID_USER_ID_DESC|The stored account no longer exists. Ask support, or create a new character?
        TEXT_CC_QUESTION|Contact support
        TEXT_NOTIFICATION_DELETE_CHARACTER_TITLE|Delete character
        TEXT_NOTIFICATION_DELETE_CHARACTER_DESC|Your character has been deleted. The game closes now.
        TEXT_NOTIFICATION_CONNECT_BANNED_TITLE|Account suspended
        TEXT_NOTIFICATION_CONNECT_BANNED_DESC|This account has been suspended.
        TEXT_NOTIFICATION_CONNECT_BANNED_TEMP_TITLE|Account temporarily suspended
        TEXT_NOTIFICATION_CONNECT_BANNED_TEMP_DESC|This account is suspended for a while. Please try again later.
        TEXT_NOTIFICATION_CONNECT_DUPLICATED_TITLE|Signed in elsewhere
        TEXT_NOTIFICATION_CONNECT_DUPLICATED_DESC|This account was signed in on another device.
        TEXT_NOTIFICATION_ERROR|Something went wrong. Please try again.
        TEXT_NOTIFICATION_INVALID_PARAMETER|The request was not valid.
        TEXT_NOTMATCH_VERSION_TITLE|Update required
        TEXT_NOTMATCH_VERSION_CONTENT_1|A new version of the game is available. Please update to keep playing.
        TEXT_USERDATA_LOAD_TITLE|Saved game found
        TEXT_USERDATA_RESOLVE_LOAD_CONTENT|The server has your game saved at @0. Continue with it? Cancel quits the game.
        """;

    // Failure answers of the server shown as a toast, and the notices around them.
    private const string ServerAnswerLines = """
        TEXT_NOTIFICATION_INSTANTCOUPON_INVALID_DATA|This coupon code is not valid.
        TEXT_NOTIFICATION_INSTANTCOUPON_ALREADY_USED|This coupon has already been used.
        TEXT_NOTIFICATION_INSTANTCOUPON_EXPIRED|This coupon has expired.
        TEXT_NOTIFICATION_INSTANTCOUPON_TOO_EARLY|This coupon cannot be used yet.
        TEXT_NOTIFICATION_REPORT_CHAT_VIOLATION_FAIL_INVALID_USER_NAME|No player has that name.
        TEXT_NOTIFICATION_REPORT_CHAT_VIOLATION_FAIL_SELF_REPORT|You cannot report yourself.
        TEXT_NOTIFICATION_REPORT_CHAT_VIOLATION_FAIL_LEVEL_LIMIT|You can report from level @0.
        TEXT_NOTIFICATION_REQUEST_DUEL_FAIL_NO_USER|This opponent is no longer available.
        TEXT_NOTIFICATION_REQUEST_DUEL_FAIL_LOWER_RANK|You can only challenge higher-ranked players.
        TEXT_NOTIFICATION_RANKING_REWARD_FAIL_NO_REWARD|There is no reward to receive.
        TEXT_NOTIFICATION_RANKING_REWARD_FAIL_ALREADY_GET_REWARD|You have already received this reward.
        TEXT_REPORT_CHAT_VIOLATION_OK|The report has been received.
        TEXT_AD_LOADING_FAILURE|The ad could not be loaded. Please try again later.
        TEXT_LOCAL_AD_PLAYING|An ad is playing.
        TEXT_LOCAL_AD_TIME_LEFT|Reward in @0 s
        TEXT_LOCAL_AD_CLOSE|Close (no reward)
        TEXT_DAILY_GIFT_1_TITLE|Your daily gift is ready
        TEXT_DAILY_GIFT_1_DESC|Come back and collect today's diamonds.
        TEXT_DAILY_GIFT_2_TITLE|A gift is waiting
        TEXT_DAILY_GIFT_2_DESC|Your hero kept fighting. Collect the rewards!
        TEXT_DAILY_GIFT_TITLE|Daily gift
        TEXT_NOTIFICATION_CHANGE_NICKNAME|Your nickname has been changed.
        TEXT_ADMIN|Notice
        TEXT_TODAY_LOTTERY_NUMBERS|Today's lottery numbers: @0
        TEXT_NO_LOTTERY_WINNERS|No winners today. The next prize is @0 diamonds.
        TEXT_GOLD|Gold
        TEXT_DIAMOND|Diamond
        """;

    // Guild failure answers: the failure code's name is the alias.
    private const string GuildAnswerLines = """
        COMMON_GUILD_FAIL_GUILD_ALREADY_JOINED|You are already in a guild.
        COMMON_GUILD_FAIL_REJOINED_TIME_LIMIT|You cannot join a guild again so soon.
        COMMON_GUILD_FAIL_INVALID_NOTICE|The guild text contains words that are not allowed.
        COMMON_GUILD_FAIL_GUILD_MEMBER_FULL|The guild is full.
        COMMON_GUILD_FAIL_NOT_GUILD_MEMBER|You are not a member of this guild.
        COMMON_GUILD_FAIL_NOT_IN_WAITING_LIST|This player is no longer waiting to join.
        COMMON_GUILD_FAIL_NO_AUTHORITY|You do not have the authority to do that.
        APPLY_GUILD_FAIL_ALREADY_IN_WAITING_LIST|You have already applied to this guild.
        SEARCH_GUILD_FAIL_NO_GUILD|No guild has that name.
        CREATE_GUILD_FAIL_INVALID_GUILD_NAME|This guild name cannot be used.
        CREATE_GUILD_FAIL_DUPLICATED_GUILD_NAME|This guild name is already taken.
        CREATE_GUILD_FAIL_COST_NOT_ENOUGH|Not enough diamonds to create a guild.
        APPLY_GUILD_FAIL_NO_INVITED_USER|This invitation is no longer valid.
        APPLY_GUILD_FAIL_APPLYING_COUNT_EXCEEDED|You have applied to too many guilds.
        REFUSE_GUILD_ADMISSION_FAIL_NO_GUILD_LEADER|Only the guild leader can do that.
        INVITE_GUILD_FAIL_ALREADY_INVITED|This player has already been invited.
        INVITE_GUILD_FAIL_INVALID_USER_NAME|No player has that name.
        INVITE_GUILD_FAIL_DIFFERENT_SERVER|This player is on another server.
        LEAVE_GUILD_FAIL_NO_GUILD_MEMBER|You are not in a guild.
        DISBAND_GUILD_FAIL_NO_GUILD_MEMBER|You are not in a guild.
        DISBAND_GUILD_FAIL_GUILD_MEMBER_EXISTS|A guild with other members cannot be disbanded.
        CHANGE_GUILD_NOTCIE_FAIL_INVALID_NOTICE|The notice is too long: it can hold up to 200 characters.
        CHANGE_GUILD_MEMBER_GRADE_FAIL_TARGET_NO_GUILD_MEMBER|This player is not a member of the guild.
        CHANGE_GUILD_MEMBER_GRADE_FAIL_SAME_GRADE|The member already has this grade.
        CHANGE_GUILD_MEMBER_GRADE_FAIL_CO_LEADER_EXCEEDED|The guild has no room for another co-leader.
        PURCHASE_GUILD_BUFF_FAIL_NOT_ENOUGHT_ITEM|Not enough items to buy this buff.
        """;

    // The guild window, its management pages and the guild buffs.
    private const string GuildWindowLines = """
        TEXT_GUILD_NOT_JOINED_DESC|You are not in a guild yet. Found one, find one to join, or answer an invitation.
        TEXT_GUILD_JOIN|Find a guild
        TEXT_GUILD_INVITATION|Invitations
        TEXT_GUILD_BUFF|Guild buffs
        TEXT_GUILD_BUFF_TRY|No guild buff is active. Buy one for the whole guild!
        TEXT_GUILD_POINT|Guild points
        TEXT_GUILD_MEMBER_GRADE_CO_LEADER|Co-leader
        TEXT_GUILD_MEMBER_GRADE_ELITE|Elite
        TEXT_GUILD_MEMBER_GRADE_ADVANCED|Advanced
        TEXT_GUILD_MEMBER_GRADE_INTERMEDIATE|Intermediate
        TEXT_GUILD_MEMBER_GRADE_MEMBER|Member
        TEXT_GUILD_MEMBER_MANAGEMENT|Manage member
        TEXT_GUILD_MEMBER_MANAGE|Manage
        TEXT_GUILD_BANISH_MEMBER|Banish
        TEXT_GUILD_MANAGEMENT_MENU_1|Guild info
        TEXT_GUILD_MANAGEMENT_MENU_2|Applicants
        TEXT_GUILD_MANAGEMENT_MENU_4|Notice
        SELECT_GUILD_MEMBER_GRADE_TO_CHANGE|Choose a grade or an action first.
        CHANGE_GUILD_MEMBER_GRADE_COMPLETED|The member's grade has been changed.
        DELEGATE_GUILD_COMPLETED|You have handed over the leadership.
        GUILD_DISBAND_FINISHED|The guild has been disbanded.
        GUILD_INFO_UPDATED|The guild information has been saved.
        """;

    // The intro cartoon's tap hint and finish marker.
    private const string ScenarioLines = """
        TEXT_TOUCH_TO_CONTINUE|Tap to continue
        TEXT_START|Start
        """;

    // The fixed texts of the game screens; "@n" takes the screen's n-th value.
    // The battle screen: the skill bar, the HP bars, the drop feed, the banners and the hero's lines in the hunt.
    private const string MainScreenLines = """
        TEXT_USER_LEVEL_INFO|Lv.@0 (@1%)
        TEXT_APP_CLOSE_TITLE|Quit the game
        TEXT_APP_CLOSE_DESC|Do you want to quit the game? Your hero keeps the rewards earned so far.
        TEXT_PROMOTION_CHALLENGE|Promotion Challenge
        TEXT_DIMENSION_TOWER|Dimension Tower
        TEXT_ASSIST_CHALLENGE|Assist Challenge
        TEXT_DUNGEON|Dungeon
        TEXT_DEVILS_WORLD|Devils World
        TEXT_NEW_TRAINING_OPEN|A new group of trainings is open.
        TEXT_MAIN_DEFEATED|Defeated
        TEXT_MAIN_DEFEATED_DESC|Grow stronger and try again. Tap to continue.
        TEXT_MAIN_SETTING|Settings
        TEXT_MAIN_INVENTORY|Bag
        TEXT_SAVING_MODE_TITLE|Power saving
        TEXT_SAVING_MODE_TIME|Time
        TEXT_SAVING_MODE_MONSTER_KILL_COUNT_PER_MIN|Monsters defeated
        TEXT_SAVING_MODE_TOTAL_GOLD|Gold earned
        TEXT_SAVING_MODE_TOTAL_EXP|EXP earned
        TEXT_SAVING_MODE_HOLD|Hold the screen to return
        CODE_TEXT_LOWMODE_BATTLE|Your hero is fighting
        CODE_TEXT_LOWMODE_FAIL|Your hero has fallen
        TEXT_MAX_USER_LEVEL_BUFF_INFO|Maximum level reached: every level-up reward is increased by @0% (x@1 experience converted).
        TEXT_MAX_USER_LEVEL_BUFF_INFO_EVENT|Event! Maximum level buff: every level-up reward is increased by @0% (x@1 experience converted).
        TEXT_PREMIUM_BUFF_INFO|Premium buff active until @0.
        DESC_FEVER_BENEFITS|Gold and EXP +@0% for everyone until @1.
        TEXT_BOSS_KILL_REWARD|Boss defeated!
        """;

    private const string BattleScreenLines = """
        TEXT_AUTO_SKILL_ON|Auto ON
        TEXT_AUTO_SKILL_OFF|Auto OFF
        TEXT_EXP|EXP
        TEXT_SUM_OF_BOSS_HP|All bosses
        TEXT_RANK_ORDER|No.
        TEXT_DUEL_READY|Ready!
        TEXT_BOSS_WARNING|WARNING
        TEXT_MONSTER_KILL_COUNT|Kills @0
        TEXT_PROMOTION_CELEBRATION|Promoted!
        TEXT_NEW_STAGE_TITLE|[New] @0 @1-@2
        TEXT_HERO_TALK_0|Another stage, another step.
        TEXT_HERO_TALK_1|Stay sharp, they come in packs.
        TEXT_HERO_TALK_2|My blade is ready.
        TEXT_HERO_TALK_3|Is that all you have?
        TEXT_HERO_TALK_4|Onwards, the road is long.
        TEXT_HERO_TALK_5|I can feel myself growing stronger.
        TEXT_HERO_TALK_6|Keep your distance, or don't.
        TEXT_HERO_TALK_7|The boss must be close now.
        TEXT_HERO_TALK_8|Gold for the forge, glory for me.
        TEXT_HERO_TALK_9|One more wave, then a rest.
        TEXT_HERO_TALK_10|Nothing stands in my way.
        """;

    // The equipment menu: gear, enhancement, pets, costumes and vehicles.
    private const string EquipmentScreenLines = """
        TEXT_EQUIPMENT_MENU_WEAPON|Weapon
        TEXT_EQUIPMENT_MENU_HELMET|Helmet
        TEXT_EQUIPMENT_MENU_ARMOR|Armor
        TEXT_EQUIPMENT_MENU_PET|Pets
        TEXT_EQUIPMENT_MENU_COSTUME|Costumes
        TEXT_EQUIPMENT_MENU_SPECIAL_RING|Rings
        TEXT_COSTUME_MENU_COSTUME|Outfits
        TEXT_COSTUME_MENU_WEAPON|Weapon skins
        TEXT_COSTUME_MENU_VEHICLE|Clouds
        TEXT_AUTO_EQUIP|Auto equip
        TEXT_AUTO_SYNTHESIS|Auto combine
        TEXT_EQUIP|Equip
        TEXT_UNEQUIP|Unequip
        TEXT_SYNTHESIS|Combine
        TEXT_AMPLIFIER11|Amplifier 11
        TEXT_EQUIPMENT_ENHANCEMENT_EQUIP_EFFECT|Worn effect of enhancement
        TEXT_EQUIPMENT_ENHANCEMENT_ABILITY_TYPE|Raises @0
        TEXT_EQUIPMENT_ENHANCEMENT_PROB|Success chance
        TEXT_ENHANCEMENT_COST|Cost
        TEXT_ENHANCEMENT_CLOSE|Close
        TEXT_COSTUME_GET_INFO|You own none yet. Buy them in the shop and they appear here.
        """;

    /// <summary>
    /// First halves of the boss challenge lines. Adding an opening at the end gives five new
    /// aliases after the existing ones, from TEXT_BOSS_CHALLENGE_TALK_61 on, and leaves the others
    /// as they are. Inserting or reordering openings moves texts to other aliases, so translations
    /// stored by alias would no longer fit their English.
    /// </summary>
    private static readonly string[] BossTalkOpenings =
    [
        "So you are the one guarding this place.", "At last, a worthy foe.", "Your reign ends here.", "I have come a long way for this.",
        "Stand aside or fall.", "You look bigger than I expected.", "I heard the villagers talk about you.", "Let's see what you are made of.",
        "The stage is set.", "No more running.", "I have beaten worse.", "Today the road goes through you.",
    ];

    /// <summary>
    /// Second halves, joined to an opening with a space. Their count is both divisor and modulus in
    /// BossChallengeTalk: index 7 gives opening 7 / 5 = 1 and closing 7 % 5 = 2, so alias 8 reads
    /// "At last, a worthy foe. Don't hold back." Adding a closing is therefore not harmless: with
    /// six of them, index 5 would move from the second opening to the first, and nearly all later
    /// aliases would change their text.
    /// </summary>
    private static readonly string[] BossTalkClosings = ["Ready?", "Here I come!", "Don't hold back.", "This won't take long.", "Prepare yourself."];

    // Sixty lines for a boss challenge: each opening with each closing.
    private static IEnumerable<TextRow> BossChallengeTalk() =>
        Enumerable.Range(0, BossTalkOpenings.Length * BossTalkClosings.Length).Select(n =>
            new TextRow("TEXT_BOSS_CHALLENGE_TALK_" + (n + 1), BossTalkOpenings[n / BossTalkClosings.Length] + " " + BossTalkClosings[n % BossTalkClosings.Length]));

    /// <summary>
    /// Numbered families, counted from 1. The stars go up to 7 and the bagua up to 8, and each
    /// TEXT_BAGUA_NAME_ has a TEXT_BAGUA_DESC_ with the same number, so a new bagua needs both
    /// lines. The menu entries are short words, while longer messages about the same features, such
    /// as a slot being empty or a page opening, are in ScreenLines.
    /// </summary>
    private const string CollectionScreenLines = """
        TEXT_SPECIAL_MENU_MEDAL|Medals
        TEXT_SPECIAL_MENU_ELIXIR|Elixirs
        TEXT_SPECIAL_MENU_TATTOO|Tattoos
        TEXT_SPECIAL_MENU_BAGUA|Bagua
        TEXT_SPECIAL_MENU_CONSTELLATION|Stars
        TEXT_ASSIST_OPTION_TITLE|Assist options
        TEXT_STAR_ORDER_1|1st star
        TEXT_STAR_ORDER_2|2nd star
        TEXT_STAR_ORDER_3|3rd star
        TEXT_STAR_ORDER_4|4th star
        TEXT_STAR_ORDER_5|5th star
        TEXT_STAR_ORDER_6|6th star
        TEXT_STAR_ORDER_7|7th star
        TEXT_BAGUA_NAME_1|Heaven
        TEXT_BAGUA_NAME_2|Lake
        TEXT_BAGUA_NAME_3|Fire
        TEXT_BAGUA_NAME_4|Thunder
        TEXT_BAGUA_NAME_5|Wind
        TEXT_BAGUA_NAME_6|Water
        TEXT_BAGUA_NAME_7|Mountain
        TEXT_BAGUA_NAME_8|Earth
        TEXT_BAGUA_DESC_1|Strength that never rests
        TEXT_BAGUA_DESC_2|Joy that gathers fortune
        TEXT_BAGUA_DESC_3|Light that burns through armour
        TEXT_BAGUA_DESC_4|A strike that shakes the foe
        TEXT_BAGUA_DESC_5|Swiftness that finds the gap
        TEXT_BAGUA_DESC_6|Depth that hides danger
        TEXT_BAGUA_DESC_7|Stillness that holds firm
        TEXT_BAGUA_DESC_8|Ground that bears every load
        """;

    private const string ScreenLines = """
        TEXT_ACTION_COMPLETED|Done.
        TEXT_AD_BUFF_AVAILABLE_INFO|Uses left
        TEXT_AD_BUFF_DESC|Watch ads to turn on buffs and raise their level.
        TEXT_AD_BUFF_TITLE|Ad Buffs
        TEXT_AD_BUFF_UNLIMITED|Unlimited
        TEXT_ALL_ARTIFACT_MAX_LEVEL|Every artifact is at its highest level.
        TEXT_ALL_EMBLEM_MAX_LEVEL|Every emblem of this kind is at its highest level.
        TEXT_ALREADY_BUY_LOTTERY_TICKETS|You have already bought a ticket for this draw.
        TEXT_ALREADY_GET_ATTENDANCE_REWARD|You have already received today's reward.
        TEXT_AMPLIFIER|Amplifier
        TEXT_ABILITY_WITH_AMPLIFIER|@0 @1
        TEXT_AMPLIFIER13|Amplifier 13
        TEXT_AMPLIFIER14|Amplifier 14
        TEXT_AMPLIFIER2|Amplifier 2
        TEXT_AMPLIFIER3|Amplifier 3
        TEXT_AMPLIFIER4|Amplifier 4
        TEXT_AMPLIFIER5|Amplifier 5
        TEXT_APPLICANT|Applicants
        TEXT_APPLY_GUILD|Apply
        TEXT_APPLY_GUILD_WAITING_OK|Your application has been sent.
        TEXT_AUTO_REPEAT_BOSS_CHALLENGE|Boss challenges now repeat automatically.
        TEXT_ARMOR_DRAW_GIFT|Armor draw gift
        TEXT_ARMOR_DRAW_LEVEL|Armor draw level
        TEXT_ASSIST_OPTION_UNLOCK_CONDITION|Unlocks at promotion @0
        TEXT_ATTENDANCE|Attendance
        TEXT_AUTO_DRAW|Auto draw
        TEXT_AUTO_DRAW_COUNT|Auto draws: @0
        TEXT_BAGUA_SLOT_EMPTY|Empty slot
        TEXT_BATTLE_POWER|Battle Power
        TEXT_BLOCK|Block
        TEXT_BLOCK_LIST|Blocked players
        TEXT_BOSS_CHALLENGE|Boss Challenge
        TEXT_BUY_LOTTERY_TICKECT_COMPLETED|Your lottery ticket has been bought.
        TEXT_CANNOT_USE_CONTENTS_DURING_BATTLE_CHALLENGE|Not available during a boss challenge.
        TEXT_CHATTING_BLOCKED|Chat is blocked for @0.
        TEXT_CHATTING_BLOCKED_RELEASED|You can chat again.
        TEXT_CHATTING_BLOCK_FAIL|The player could not be blocked.
        TEXT_CHATTING_BLOCK_FAIL_ALREADY_BLOCKED|This player is already blocked.
        TEXT_CHATTING_BLOCK_FAIL_BLOCK_LIMIT_EXCEEDED|Your block list is full.
        TEXT_CHATTING_BLOCK_FAIL_DO_NOT_BLOCK_SELF|You cannot block yourself.
        TEXT_CHATTING_BLOCK_SUCCESS|The player has been blocked.
        TEXT_CHATTING_FLOW_NOTICE|Please be kind in chat.
        TEXT_CHAT_GUILD|Guild
        TEXT_CHAT_MESSAGE_LENGHT_EXCEED|The message is too long.
        TEXT_CHAT_REPORT_DESC|Report this player for breaking the chat rules?
        TEXT_CHAT_REPORT_NICKNAME|Player
        TEXT_CHAT_REPORT_TITLE|Report
        TEXT_CHAT_SEND|Send
        TEXT_CHAT_TOO_MANY|You are sending messages too fast. Wait @0 seconds.
        TEXT_CHAT_WHOLE|All
        TEXT_COMPLETED|Completed
        TEXT_CONSTELLATION|Constellation
        TEXT_CONSTELLATION_OPEN_CONDITION|Opens when the @0 reaches @1
        TEXT_CONSTELLATION_SLOT_EMPTY|Empty slot
        TEXT_CONSTRAINTS|Requirements
        TEXT_CONTENTS_BAGUA_ADVANCED_OPEN|Advanced Bagua is now open!
        TEXT_CONTENTS_DEVILS_WORLD_OPEN|The Devil's World is now open!
        TEXT_CONTENTS_DIMENSION_PLUNDER_OPEN|Dimension Plunder is now open!
        TEXT_CONTENTS_DUEL_OPEN|Duels are now open!
        TEXT_CONTENTS_FOLLOWER_OPEN|Followers are now open!
        TEXT_CONTENTS_MONSTER_RACE_OPEN|The Monster Race is now open!
        TEXT_CONTENTS_RAID_OPEN|Raids are now open!
        TEXT_CONTENTS_RING_OPEN|Ring collections are now open!
        TEXT_CONTENTS_SPECIAL_ACCESSORY_OPEN|Special accessories are now open!
        TEXT_CONTENTS_SPECIAL_RING_OPEN|Special rings are now open!
        TEXT_CONTENTS_TOWER_OPEN|The Dimension Tower is now open!
        TEXT_CONTENTS_TRAINING_OPEN|More trainings are now open!
        TEXT_COOL_TIME|@0s
        TEXT_CURRENT_RANK|Current rank
        TEXT_DAILY_PASS_TOTAL_REWARD|Premium rewards today: @0 diamonds
        TEXT_DATE|@0-@1-@2
        TEXT_DEVILS_WORLD_BOSS_POWER_UP|The devil grows stronger!
        TEXT_DEVILS_WORLD_DESC|Defeat the devils to gain their power.
        TEXT_DEVILS_WORLD_REWARD|Devil's World rewards
        TEXT_DEVIL_ADDITIONAL_ABILITY|Extra ability
        TEXT_DEVIL_CHALLENGE_REWARD|Challenge rewards
        TEXT_DEVIL_CHALLENGE_REWARD_DESC|Rewards for each devil defeated
        TEXT_DIAMOND_COUNT|@0 diamonds
        TEXT_DIFFICULTY|Difficulty @0
        TEXT_DIMENSION|Dimension
        TEXT_DIMENSION_CURRENT_INFO_DESC|Dimension level @0. Your server's level is @1 (server @2, opened @3).
        TEXT_DIMENSION_CURRENT_INFO_TITLE|Current dimension
        TEXT_DIMENSION_DEVELOP|Develop
        TEXT_DIMENSION_GUARDIAN|Dimension Guardian
        TEXT_DIMENSION_PLUNDER|Dimension Plunder
        TEXT_DIMENSION_SWORD_OPEN|Dimension swords are now open!
        TEXT_DIMENSION_SWORD_OPEN_COND|Opens at @1 kills in dimension tower @0
        TEXT_DUEL|Duel
        TEXT_DUEL_CHALLENGE|Challenge
        TEXT_DUEL_CHALLENGE_DESC|Challenge a player ranked above you.
        TEXT_DUEL_DEFEATED|@0 beat you in a duel. Your rank went from @1 to @2.
        TEXT_DUEL_LEFT_QUOTA|Challenges left: @0/@1
        TEXT_DUEL_QUOTA_RESET_DESC|Resets daily at @0:00
        TEXT_DUEL_RANKING_REWARD|Duel ranking rewards
        TEXT_DUEL_RANKING_REWARD_RESET_INFO|Ranking rewards are given out every week.
        TEXT_DUEL_RANK_CHANGED|Your duel rank has changed.
        TEXT_DUEL_REFRESH|Refresh
        TEXT_DUEL_REWARD_INFORMATION_BY_RANK|Rewards by rank
        TEXT_DUEL_WINNING|Victory!
        TEXT_DUEL_WINNING_REWARD|Victory reward
        TEXT_DUNGEON_BOSS_POWER_UP|The dungeon boss grows stronger!
        TEXT_DUNGEON_CHALLENGE_REWARD|Challenge reward
        TEXT_DUNGEON_CLEAR_REWARD|Clear reward
        TEXT_DUNGEON_DESC|Clear the floors to earn materials.
        TEXT_DUNGEON_LEFT_QUOTA|Entries left: @0/@1
        TEXT_DUNGEON_STAGE_CLEAR_REWARD|Stage @0 clear reward
        TEXT_DUNGEON_SWEEP|Sweep
        TEXT_DUNGEON_SWEEP_CONSUME_QUOTA|Use the day's free entries first
        TEXT_DUNGEON_TOP_CLEAR_STAGE|Best stage cleared
        TEXT_DUNGEON_TOP_RECORD|Best record: stage @0
        TEXT_ELIXIR_LEVEL_EXPANSION|Elixirs can now reach higher levels!
        TEXT_EMBLEM_OPEN|Emblems are now open!
        TEXT_ENHANCEMENT|Enhance
        TEXT_ENTER|Enter
        TEXT_ENHANCEMENT_FAILURE|Enhancement failed.
        TEXT_ENHANCEMENT_SUCCESS|Enhancement succeeded!
        TEXT_EQUIPMENT_ENHANCEMENT_HOLDING_EFFECT|Owned effect of enhancement
        TEXT_EVENT_DUNGEON|Event Dungeon
        TEXT_EVENT_DUNGEON_LEFT_QUOTA|Entries left: @0/@1
        TEXT_EVENT_PASS_TOTAL_REWARD|Premium rewards in all: @0 x@1
        TEXT_EVENT_TITLE|Event
        TEXT_EXPIRED_DATE|Ends @0
        TEXT_EXTRACTION|Extract
        TEXT_FIRST_FREE|First one free
        TEXT_FOLLOWER|Followers
        TEXT_FLOOR|Floor @0
        TEXT_FOLLOWER_QUEST_ACCETP|Accept
        TEXT_FOLLOWER_QUEST_LEFT_QUOTA|Quests left: @0/@1
        TEXT_FREE|Free
        TEXT_FREE_PURCHASE|Free
        TEXT_FREE_RECRUIT_LEFT_QUOTA|Free recruits left: @0/@1
        TEXT_FRIDAY|Friday
        TEXT_GET_REWARD|Claim
        TEXT_GUILD|Guild
        GUILD_CREATION_COMPLITED|Your guild has been founded.
        PLEASE_SELECT_GUILD_EMBLEM|Please choose a guild mark.
        TEXT_GUILD_ATTENDANCE_REWARD_DESC|Guild attendance reward received: @0 x@1
        TEXT_GUILD_BUFF_LEFT_TIME|@0h @1m left
        TEXT_GUILD_BUFF_PURCHASE_COMPLETED|Purchased
        TEXT_GUILD_CREATION|Create guild
        TEXT_GUILD_DISBAND_DESC|Disband the guild? This cannot be undone.
        TEXT_GUILD_DISBAND_TITLE|Disband guild
        TEXT_GUILD_INFO_UPDATE|Save changes
        TEXT_GUILD_INTRODUCTION|Introduction
        TEXT_GUILD_INVITATION_REGISTRATION|Invited
        TEXT_GUILD_INVITE_USER_DESC|Enter the nickname of the player to invite.
        TEXT_GUILD_INVITE_USER_DESC_2|Invited players can join right away.
        TEXT_GUILD_INVITE_USER_OK|The invitation has been sent.
        TEXT_GUILD_JOIN_APPROVE|Approve
        TEXT_GUILD_JOIN_OK|You have joined the guild.
        TEXT_GUILD_JOIN_REFUSE|Refuse
        TEXT_GUILD_LEAVE_DESC|Leave the guild? You cannot join a guild again for a while.
        TEXT_GUILD_LEAVE_OK|You have left the guild.
        TEXT_GUILD_LEAVE_TITLE|Leave guild
        TEXT_GUILD_MANAGEMENT|Management
        TEXT_GUILD_MANAGEMENT_MENU_3|Invite
        TEXT_GUILD_MARK|Guild mark
        TEXT_GUILD_MEMBER_ATTENDANCE|Attendance
        TEXT_GUILD_MEMBER_COUNT|Members @0/@1
        TEXT_GUILD_MEMBER_GRADE_LEADER|Leader
        TEXT_GUILD_MODIFY_NOTICE_DESC|Enter the guild notice.
        TEXT_GUILD_MODIFY_NOTICE_DESC_2|Every member sees the notice.
        TEXT_GUILD_MODIFY_NOTICE_OK|The notice has been changed.
        TEXT_GUILD_NOTICE_INVALID_CHARACTERS|The notice holds characters that cannot be shown. Remove them and try again.
        TEXT_GUILD_NAME|Guild name
        TEXT_GUILD_NAME_RULE|2 to 15 characters
        TEXT_GUILD_NOTICE_TITLE|Notice
        TEXT_HAVE_HIRED_FOLLOWER|Hired a follower: @0
        TEXT_HELMET_DRAW_GIFT|Helmet draw gift
        TEXT_HELMET_DRAW_LEVEL|Helmet draw level
        TEXT_HIGHER_ASSIST_OPTION_ACQUISITION_DESC|You got a @0 assist option!
        TEXT_HIGHER_ASSIST_OPTION_ACQUISITION_TITLE|Great find
        TEXT_HIGHER_BAGUA_ACQUISITION_DESC|You got a @0 bagua!
        TEXT_HIGHER_BAGUA_ACQUISITION_TITLE|Great find
        TEXT_HIGHER_CONSTELLATION_ACQUISITION_DESC|You got a @0 constellation!
        TEXT_HIGHER_CONSTELLATION_ACQUISITION_TITLE|Great find
        TEXT_HIGHER_TATTOO_ACQUISITION_DESC|You got a @0 tattoo!
        TEXT_HIGHER_TATTOO_ACQUISITION_TITLE|Great find
        TEXT_HOLDING_EFFECT|Owned effect
        TEXT_JOIN_FREE|Anyone can join
        TEXT_JOIN_PERMISSION|Approval needed
        TEXT_JOIN_TYPE|Joining
        TEXT_LEVEL_LIMIT|Level required
        TEXT_LEVEL_NUMBER|Lv.@0
        TEXT_LEVEL_UP|Level up
        TEXT_LOTTERY_TICKET_PREV_NO_WINNERS|No winners last time
        TEXT_LOTTERY_TICKET_PREV_NUMBERS|Last winning numbers
        TEXT_LOTTERY_TICKET_PREV_WINNINGS|Last prize
        TEXT_LOTTERY_TICKET_TITLE|Lottery
        TEXT_LOTTERY_TICKET_WINNINGS|Prize
        TEXT_LOTTERY_WINNERS|Winners: @0 (@1 diamonds each)
        TEXT_MAILBOX|Mailbox
        TEXT_MAILBOX_DESC|Mail is kept for 30 days.
        TEXT_MAIL_TITLE_RAID_REWARD|Raid reward
        TEXT_MAIL_TITLE_LOTTERY_PRIZE|Lottery prize
        TEXT_MAIN_MENU_CHARACTER|Hero
        TEXT_MAIN_MENU_CONTENTS|Contents
        TEXT_MAIN_MENU_EQUIPMENT|Gear
        TEXT_MAIN_MENU_MAGIC_ITEM|Magic Items
        TEXT_MAIN_MENU_SHOP|Shop
        TEXT_MAIN_MENU_SKILL|Skills
        TEXT_MAIN_MENU_SPECIAL|Special
        TEXT_MAP_BONUS|Map bonus @0%
        TEXT_MEDAL_LEVEL_EXPANSION|Medals can now reach higher levels!
        TEXT_MEDAL_RESET|Reset medals
        TEXT_MEDAL_RESET_COMPLETED|The medals were reset.
        TEXT_MENTAL|Spirit @0
        TEXT_MENU_RANK|Ranking
        TEXT_MILITARY_RANK|Rank
        TEXT_MONDAY|Monday
        TEXT_MONSTER_RACE|Monster Race
        TEXT_NEWBIE|Unranked
        TEXT_NEXT_QUEST_REFRESH_TIME|New quests in @0
        TEXT_NOTIFICATION_ALREADY_CONFIRM|Already claimed.
        TEXT_NOTIFICATION_NOT_ENOUGHT_FOLLOWER_TO_COMPLETE_QUEST|Not enough followers for this quest.
        TEXT_NOTIFICATION_NOT_ENOUGH_CONTENTQUOTA|No entries left.
        TEXT_NOTIFICATION_NOT_ENOUGH_DIAMOND|Not enough diamonds.
        TEXT_NOTIFICATION_NOT_ENOUGH_GOLD|Not enough gold.
        TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY|Not enough materials.
        TEXT_NOTIFICATION_NOT_ENOUGH_ITEM|Not enough items.
        TEXT_NOTIFICATION_NOT_ENOUGH_LEVEL|Your level is too low.
        TEXT_NOTIFICATION_NO_QUEST|No quest right now.
        TEXT_NOTIFICATION_QUEST_NOT_FINISHED|The quest is not finished yet.
        TEXT_NO_DUEL_TARGET|No one to challenge: no other player on this server ranks above you yet.
        TEXT_NO_USED_STAT_POINT|No status points have been spent yet.
        TEXT_ON_GOING|In progress
        TEXT_OPEN_PRIVATE|Private
        TEXT_OPEN_PUBLIC|Public
        TEXT_OPEN_TYPE|Visibility
        TEXT_OUT_OF_RANK|Unranked
        TEXT_PAID_RECRUIT_LEFT_QUOTA|Recruits left: @0/@1
        TEXT_PASS_TOTAL_REWARD|Premium rewards in all: @0 diamonds
        TEXT_PERSONAL|Personal
        TEXT_PLEASE_SELECT_LOTTERY_NUMBERS|Please choose your numbers.
        TEXT_PLUNDER_REWARD|Plunder reward
        TEXT_PRODUCT_DELIVERED_TO_MAILBOX|Purchase complete. The items were sent to your mailbox.
        TEXT_PROFANITY_CANNOT_BE_USED|This text contains words that are not allowed.
        TEXT_PURCHASE|Buy
        TEXT_PURCHASE_SUCCESS|Purchase complete.
        TEXT_SANDBOX_PURCHASE_TITLE|Confirm purchase
        TEXT_SANDBOX_PURCHASE_DESC|Buy @0 for @1? This is the local test store: no money is charged.
        TEXT_QUEST|Quest
        TEXT_QUEST_FINISHED|Quest complete
        TEXT_RAID|Raid
        TEXT_RAID_BOSS_POWER_UP|The raid boss grows stronger!
        TEXT_RAID_BOSS_NAME|Raid boss
        TEXT_RAID_CHALLENGE_REWARD|Challenge rewards
        TEXT_RAID_CHALLENGE_REWARD_DESC|Rewards for the damage you deal
        TEXT_RAID_CHALLENGE_REWARD_SUB_TITLE|By damage
        TEXT_RAID_CONTRIBUTION_REWARD|Contribution reward
        TEXT_RAID_CURRENT_DAMAGE|Last damage: @0
        TEXT_RAID_MAX_DAMAGE|Best damage: @0
        TEXT_RAID_RANKING_REWARD|Ranking rewards
        TEXT_RAID_RANKING_REWARD_RESET_INFO|Ranking rewards are given out every week.
        TEXT_RAID_REWARD|Raid rewards
        TEXT_RAID_TOTAL_DAMAGE|Total damage
        TEXT_RANK|Rank @0
        TEXT_RANKING_MY_GUILD_RANK|My guild's rank
        TEXT_RANKING_MY_RANK|My rank
        TEXT_RANKING_REFRESH_INFO|Rankings refresh every 10 minutes.
        TEXT_RANKING_REFRESH_SOON|Rankings are being updated.
        TEXT_RANKING_REWARD|Ranking rewards
        TEXT_RANKING_STAGE|Stage
        TEXT_RANK_REWARD|Rank @0 reward
        TEXT_RECEIVE|Receive
        TEXT_REMAINED_DIAMOND|Diamonds left
        TEXT_REQUIRED_FELLOWER_INFO|Needs @0 x@1
        TEXT_REWARD_RANK|Rank
        TEXT_RING_COLLECTION_LEVEL_UP|The ring collection levelled up!
        TEXT_ROULETTE_DESC|Spin the wheel for a prize.
        TEXT_ROULETTE_LEFT_QUOTA|Spins left today: @0/@1
        TEXT_ROULETTE_TITLE|Roulette
        TEXT_SATURDAY|Saturday
        TEXT_REFRESH|Refresh
        TEXT_SEARCH|Search
        TEXT_SELECT|Select
        TEXT_SELECT_MARK|Choose a mark
        TEXT_SHOP_PURCHASE_LEVEL_LIMIT|Available from level @0
        TEXT_SKILL_COOLTIME|Cooldown
        TEXT_SKILL_MAX_LEVEL|This skill is at its highest level.
        TEXT_SKILL_SLOT_OPEN|A new skill slot is open!
        TEXT_SPECIAL_ARTIFACT_OPEN|Artifacts are now open!
        TEXT_SPECIAL_ELIXIR_OPEN|Elixirs are now open!
        TEXT_SPECIAL_MEDAL_ADVANCED_OPEN|Advanced medals are now open!
        TEXT_SPECIAL_MEDAL_OPEN|Medals are now open!
        TEXT_SPECIAL_OPEN_CONDITION|Opens at level @0
        TEXT_SPECIAL_OPEN_CONDITION_PROMOTION|Opens at the rank @0
        TEXT_SPECIAL_OPEN_CONDITION_PROMOTION_LEVEL_EXPANSION|More levels open at the rank @0
        TEXT_SPECIAL_TATTOO_ADVANCED_OPEN|Advanced tattoos are now open!
        TEXT_SPECIAL_TATTOO_OPEN|Tattoos are now open!
        TEXT_SPEED|Speed @0
        TEXT_SUCCESS_PROB|Success chance
        TEXT_SUNDAY|Sunday
        TEXT_SWEEP|Sweep
        TEXT_TATTOO_ADVANCED|Advanced
        TEXT_TATTOO_ALL_SLOT_LOCKED|Every slot is locked.
        TEXT_TATTOO_NORMAL|Normal
        TEXT_TATTOO_PAGE_EXPANSION|A new tattoo page is open!
        TEXT_TATTOO_SLOT_EMPTY|Empty slot
        TEXT_THURSDAY|Thursday
        TEXT_TIME|h
        TEXT_TIME_MIN_SEC|@0m @1s
        TEXT_TOWER_KILL_COUNT|Monsters defeated
        TEXT_TOWER_RANKIING_INFO|Floor @0 guild ranking
        TEXT_TOWER_RANKING_DESC|The tower ranking resets every week.
        TEXT_TOWER_RANKING_MY_GUILD_INFO|My guild
        TEXT_TOWER_REWARD|Tower rewards
        TEXT_TOWER_REWARD_BY_MONSTER_KILL|Reward for every @0 monsters defeated
        TEXT_TRAINEE|Trainee
        TEXT_TREASURE_PLATE_DRAW_GIFT|Treasure plate draw gift
        TEXT_TREASURE_PLATE_DRAW_LEVEL|Treasure plate draw level
        TEXT_TUESDAY|Tuesday
        TEXT_UNBLOCK|Unblock
        TEXT_VIOLATION_REPORT|Report
        TEXT_VIP_APPLIED_TEXT|VIP applied
        TEXT_WATCHING_ADS|Watch an ad
        TEXT_WEAPON_DRAW_GIFT|Weapon draw gift
        TEXT_WEAPON_DRAW_LEVEL|Weapon draw level
        TEXT_WEDNESDAY|Wednesday
        TEXT_WEEKLY_ATTENDANCE|Weekly attendance
        TEXT_WEEKLY_ATTENDANCE_LAST_REWARD|Final reward
        TEXT_GETTING_ITEM_VALUE|@0 x@1
        TEXT_TRAINING_FINISHED|@1 reached level @0!
        TEXT_TREASURE_PLATE_COLLECTION_COMPLETE|@0 complete! New skill: @1
        TEXT_TATTOO_NEW_PAGE_OPEN|Tattoo page @0 is open!
        TEXT_BAGUA_NEW_PAGE_OPEN|Bagua page @0 is open!
        TEXT_CONSTELLATION_NEW_PAGE_OPEN|Constellation page @0 is open!
        """;
}
