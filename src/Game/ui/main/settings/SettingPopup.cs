/*
 * Connects the rows and buttons of the settings popup to the stored client record, the sound
 * manager, the games service and other popups. Created finds the widgets and attaches the
 * handlers, then FirstFrame copies the record into the widgets. From there each volume or switch
 * handler writes the record, saves it and redraws its own row. Cloud saving may need a sign-in
 * first, so cloudType remembers the request while the sign-in callback and the routine it starts
 * are running. The static Record and Social properties look up their owners on each use, so no
 * handler holds on to an old one.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.Net.Boot;
using Game.Net.Protocol;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;

namespace Game.UI.Main.Settings;

/// <summary>
/// The settings popup of the main screen: the music and effect volumes, the notification, skill-effect and
/// battle-effect switches, and the menu buttons (attendance, power saving, language, support page, coupon,
/// games-service sign-in, cloud save, account deletion). Every change is stored in the client settings record
/// and saved at once. Its first-frame set-up runs on its first showing only.
/// </summary>
public sealed class SettingPopup : PopupScreen
{
    public const string Key = "SettingPopup";

    /// <summary>The tap on the reset area that resets the settings in a test build; taps before and after it do nothing.</summary>
    public const int ResetTap = 10;

    /// <summary>The settings record's slots of the two effect switches.</summary>
    public const int SkillEffectSlot = 0, BattleEffectSlot = 2;

    /// <summary>
    /// The widget paths used below come from constants of the same template, so a node renamed in
    /// Build must be renamed in findWidgets too.
    /// </summary>
    public static readonly ScreenDefinition<SettingPopup> Definition = new(Key, CanvasLayer.Popup, SettingPopupTemplate.Build);

    /// <summary>
    /// What to do once a sign-in completes. CloudSave sets it, ProcSelectCloudAction reads it and
    /// TryCloudSave clears it.
    /// </summary>
    public enum CloudType
    {
        NONE = 0,
        SAVE = 1,
        // declared for a cloud load after a sign-in; nothing asks for one
        LOAD = 2,
    }

    /// <summary>A volume row.</summary>
    public sealed class SliderWidget(Transform root, string row)
    {
        /// <summary>
        /// The row is a path without a trailing slash, so a row "X" looks up "X/IconOn". Each
        /// lookup may give null, which is why later uses are guarded.
        /// </summary>
        public readonly Image? iconOn = ChildPath.Get<Image>(root, row + "/IconOn");
        public readonly Image? iconOff = ChildPath.Get<Image>(root, row + "/IconOff");
        public readonly TextLabel? name = ChildPath.Get<TextLabel>(root, row + "/Text");
        public readonly Slider? slider = ChildPath.Get<Slider>(root, row + "/Slider");

        /// <summary>
        /// The outer class is named because a bare ShowIcons would find this one-argument method
        /// instead of the shared static one.
        /// </summary>
        public void ShowIcons(bool on) => SettingPopup.ShowIcons(iconOn, iconOff, on);
    }

    /// <summary>An on/off row.</summary>
    public sealed class SwitchWidget(Transform root, string row)
    {
        public readonly Image? iconOn = ChildPath.Get<Image>(root, row + "/IconOn");
        public readonly Image? iconOff = ChildPath.Get<Image>(root, row + "/IconOff");
        public readonly TextLabel? name = ChildPath.Get<TextLabel>(root, row + "/Text");
        /// <summary>
        /// The two states are separate objects, each with its own label, and Show keeps exactly one
        /// of them active.
        /// </summary>
        public readonly GameObject? switchOn = ChildPath.Object(root, row + "/SwitchOn");
        public readonly GameObject? switchOff = ChildPath.Object(root, row + "/SwitchOff");
        public readonly Button? onoffBtn = ChildPath.Get<Button>(root, row + "/Button");

        public void Show(bool on)
        {
            SettingPopup.ShowIcons(iconOn, iconOff, on);
            switchOn?.SetActive(on);
            switchOff?.SetActive(!on);
        }
    }

    /// <summary>A menu button and its label.</summary>
    public sealed class MenuWidget(Transform root, string button)
    {
        public readonly TextLabel? name = ChildPath.Get<TextLabel>(root, button + "/Text");
        /// <summary>
        /// The path names the button itself and the label is its child, unlike the rows, where the
        /// button is a child of its own.
        /// </summary>
        public readonly Button? actionBtn = ChildPath.Get<Button>(root, button);

        /// <summary>
        /// Hides or shows the whole button object, label included, rather than only disabling
        /// presses.
        /// </summary>
        public void SetActive(bool active) => actionBtn?.GameObject.SetActive(active);
    }

    public Button? exitBtn;
    public GameObject? popupAttendance;
    /// <summary>
    /// Null until findWidgets runs in Created, so nothing may touch a widget before that. The parts
    /// inside a widget can still be null afterwards.
    /// </summary>
    public SliderWidget bgm = null!, soundFx = null!;
    public SwitchWidget pushAlarm = null!, skillEffect = null!, battleEffect = null!;
    public MenuWidget goToSns = null!, contactUs = null!, attendance = null!, coupon = null!, logout = null!,
        deleteCharacter = null!, language = null!, saving = null!, saveId = null!;
    public TextLabel? dataSaveDesc;
    /// <summary>
    /// Outlives the method that sets it, because the sign-in answers later through a callback.
    /// </summary>
    public CloudType cloudType;
    public Button? resetBtn;
    public int resetTouchCount;
    public GameObject? couponPopup;
    public GameObject? languagePopup;

    private static ClientStoredData Record => ClientStoredDataOwner.Required.StoredData;

    private static SocialManager? Social => SocialManager.Instance;

    /// <summary>
    /// Without a games service the comparison with true makes this false, so callers treat it as
    /// not signed in.
    /// </summary>
    private static bool IsSignIn() => Social?.IsSignIn() == true;

    protected override void Created()
    {
        Transform root = Transform;
        exitBtn = ChildPath.Get<Button>(root, SettingPopupTemplate.Panel + "/Button_Exit");
        resetBtn = ChildPath.Get<Button>(root, SettingPopupTemplate.Panel + "/Button_Reset");
        SettingsLayout.BindExit(exitBtn, this);
        resetBtn?.OnClick.AddListener(ResetTouch);
        resetTouchCount = 0;
        // Has to come before the listeners below, which dereference the widget fields.
        findWidgets(root);
        // Attached before FirstFrame sets the sliders, which is why that method sets them without
        // notifying.
        bgm.slider?.OnValueChanged.AddListener(BgmSliderChanged);
        soundFx.slider?.OnValueChanged.AddListener(SoundFxSliderChanged);
        pushAlarm.onoffBtn?.OnClick.AddListener(PushAlarmOnOff);
        skillEffect.onoffBtn?.OnClick.AddListener(SkillEffectOnOff);
        battleEffect.onoffBtn?.OnClick.AddListener(BattleEffectOnOff);

        SettingsLayout.BindThenSound(saveId.actionBtn, CloudSave);
        SettingsLayout.BindThenSound(goToSns.actionBtn, GoToSns);
        SettingsLayout.BindThenSound(contactUs.actionBtn, ContactUs);
        SettingsLayout.BindThenSound(attendance.actionBtn, Attendance);
        SettingsLayout.BindThenSound(coupon.actionBtn, ShowCouponPopup);
        SettingsLayout.BindThenSound(logout.actionBtn, SingInOut);
        SettingsLayout.BindThenSound(deleteCharacter.actionBtn, DeleteCharacter);
        SettingsLayout.BindThenSound(language.actionBtn, ShowLanguagePopup);
        SettingsLayout.BindThenSound(saving.actionBtn, Saving);
    }

    private void findWidgets(Transform root)
    {
        string rows = SettingPopupTemplate.Rows;
        bgm = new SliderWidget(root, rows + "Music");
        soundFx = new SliderWidget(root, rows + "SoundFx");
        pushAlarm = new SwitchWidget(root, rows + "PushAlarm");
        skillEffect = new SwitchWidget(root, rows + "SkillEffect");
        battleEffect = new SwitchWidget(root, rows + "BattleEffect");
        attendance = new MenuWidget(root, SettingPopupTemplate.Menu1 + "Button_Attendance");
        saving = new MenuWidget(root, SettingPopupTemplate.Menu1 + "Button_SleepMode");
        language = new MenuWidget(root, SettingPopupTemplate.Menu2 + "Button_Language");
        goToSns = new MenuWidget(root, SettingPopupTemplate.Menu2 + "Button_Sns");
        contactUs = new MenuWidget(root, SettingPopupTemplate.Menu2 + "Button_Contact");
        coupon = new MenuWidget(root, SettingPopupTemplate.Menu3 + "Button_Coupon");
        logout = new MenuWidget(root, SettingPopupTemplate.Menu3 + "Button_Logout");
        deleteCharacter = new MenuWidget(root, SettingPopupTemplate.Menu3 + "Button_Delete");
        saveId = new MenuWidget(root, SettingPopupTemplate.CloudSave + "Button_SaveID");
        dataSaveDesc = ChildPath.Get<TextLabel>(root, SettingPopupTemplate.CloudSave + "DataSaveDesc");
    }

    protected override void FirstFrame()
    {
        ClientStoredData record = Record;
        float music = record.BGMVolume, effects = record.SFXVolume;
        // Setting the slider silently and then calling the handler once applies the stored volume
        // to the sound manager and the icons without a second run through the listener. The
        // handler also writes the same value back and saves it.
        bgm.slider?.SetValueWithoutNotify(music);
        BgmSliderChanged(music);
        soundFx.slider?.SetValueWithoutNotify(effects);
        SoundFxSliderChanged(effects);

        pushAlarm.Show(record.Push);
        // The array must reach at least index 2, the battle effect's slot; a shorter one would
        // throw here.
        skillEffect.Show(record.ReservedBoolValues[SkillEffectSlot]);
        battleEffect.Show(record.ReservedBoolValues[BattleEffectSlot]);

        updateSignState();
        goToSns.SetActive(false);
        language.SetActive(true);
        logout.SetActive(true);
        deleteCharacter.SetActive(false);
        cloudType = CloudType.NONE;
    }

    protected override void RefreshTexts()
    {
        SettingsLayout.SetText(ChildPath.Get<TextLabel>(Transform, SettingPopupTemplate.Panel + "/Title"), "TEXT_SETTING_TITLE");
        SettingsLayout.SetText(dataSaveDesc, "TEXT_DATA_SAVE_DESC");
        SettingsLayout.SetText(bgm.name, "TEXT_SETTING_MUSIC");
        SettingsLayout.SetText(soundFx.name, "TEXT_SETTING_SOUND_EFFECT");
        // The three switch rows share the same on and off captions, so only the row's name differs
        // between passes.
        foreach ((SwitchWidget row, string alias) in new[]
                 {
                     (pushAlarm, "TEXT_SETTING_PUSH_ALARM"), (skillEffect, "TEXT_SETTING_SKILL_EFFECT"), (battleEffect, "TEXT_SETTING_BATTLE_EFFECT"),
                 })
        {
            SettingsLayout.SetText(row.name, alias);
            // The caption is set on both state objects, including the inactive one, so a later
            // flip needs no text refresh.
            SettingsLayout.SetChildText(row.switchOn?.Transform, "TEXT_SETTING_ON");
            SettingsLayout.SetChildText(row.switchOff?.Transform, "TEXT_SETTING_OFF");
        }
        SettingsLayout.SetText(attendance.name, "TEXT_SETTING_ATTENDANCE");
        SettingsLayout.SetText(saving.name, "TEXT_SETTING_SLEEP_MODE");
        SettingsLayout.SetText(language.name, "TEXT_SETTING_LANGUAGE");
        SettingsLayout.SetText(goToSns.name, "TEXT_SETTING_COMMUNITY");
        SettingsLayout.SetText(contactUs.name, "TEXT_SETTING_CONTACT");
        SettingsLayout.SetText(coupon.name, "TEXT_SETTING_COUPON");
        SettingsLayout.SetText(deleteCharacter.name, "TEXT_NOTIFICATION_DELETE_CHARACTER_TITLE");
        SettingsLayout.SetText(saveId.name, "TEXT_CLOUD_SAVE");
        // Chosen from the sign-in state at the time of the refresh; updateSignState rewrites it
        // when that state changes to signed out.
        SettingsLayout.SetText(logout.name, IsSignIn() ? "TEXT_SETTING_LOGOUT" : "TEXT_LOGIN");
    }

    /// <summary>
    /// Runs for every slider change, so a drag saves repeatedly. Only zero counts as off: 0.01
    /// still shows the on icon.
    /// </summary>
    public void BgmSliderChanged(float value)
    {
        Record.BGMVolume = value;
        ClientStoredDataOwner.Required.SaveClientStoredData();
        SoundManager.Instance?.SetBGMVolume(value);
        bgm.ShowIcons(value > 0);
    }

    /// <summary>
    /// Stores the level and switches the icons; unlike the music handler it passes nothing to the
    /// sound manager.
    /// </summary>
    public void SoundFxSliderChanged(float value)
    {
        Record.SFXVolume = value;
        ClientStoredDataOwner.Required.SaveClientStoredData();
        soundFx.ShowIcons(value > 0);
    }

    public void PushAlarmOnOff()
    {
        ClientStoredData record = Record;
        record.Push = !record.Push;
        ClientStoredDataOwner.Required.SaveClientStoredData();
        // Drawn from the record after the flip, so the row shows what was saved.
        pushAlarm.Show(record.Push);
    }

    public void SkillEffectOnOff() => flipSlot(SkillEffectSlot, skillEffect);

    public void BattleEffectOnOff() => flipSlot(BattleEffectSlot, battleEffect);

    /// <summary>
    /// Flips the entry inside the record's array and then saves, which relies on the record handing
    /// out its own array and not a copy. With slot 2 at true, a press stores false and shows the
    /// row as off.
    /// </summary>
    private static void flipSlot(int slot, SwitchWidget row)
    {
        bool[] values = Record.ReservedBoolValues;
        values[slot] = !values[slot];
        ClientStoredDataOwner.Required.SaveClientStoredData();
        row.Show(values[slot]);
    }

    /// <summary>Signed in: the sign-in button goes. Not signed in: it reads "sign in".</summary>
    public void updateSignState()
    {
        if (IsSignIn())
        {
            logout.SetActive(false);
            return;
        }
        // Reached after a sign-out or a failed check; it changes the caption only and does not
        // make a hidden button visible.
        SettingsLayout.SetText(logout.name, "TEXT_LOGIN");
    }

    /// <summary>
    /// One button serves both directions, and the current sign-in state decides which.
    /// </summary>
    public void SingInOut()
    {
        if (IsSignIn())
        {
            Social?.SignOut();
            updateSignState();
            return;
        }
        // Drops a save left waiting by CloudSave, for example when its prompt was cancelled, so a
        // plain sign-in does not upload anything.
        cloudType = CloudType.NONE;
        ConnectSocial();
    }

    /// <summary>
    /// Leaves cloudType alone, so the caller must set it first: CloudSave leaves SAVE, SingInOut
    /// leaves NONE.
    /// </summary>
    public void ConnectSocial()
    {
        if (Social is not { } social)
        {
            Log.Warning("settings: no games service to sign in to");
            return;
        }
        // Raised only after the service is known to exist, because the callback below is what
        // lowers it again.
        FrameLinks.NetworkLoading(true);
        // The callback ignores its argument; ProcSelectCloudAction polls IsSignIn to learn whether
        // the sign-in took effect.
        social.SignInGamesService(_ =>
        {
            // Lowered before the popup is checked, so the loading display also ends when the popup
            // has gone.
            FrameLinks.NetworkLoading(false);
            // a popup hidden meanwhile runs no routine; the next sign-in starts it again
            if (this && GameObject.ActiveInHierarchy) StartCoroutine(ProcSelectCloudAction());
        });
    }

    /// <summary>Waits for the sign-in to be reported, then runs the cloud save that was asked for before it.</summary>
    public IEnumerator ProcSelectCloudAction()
    {
        while (!IsSignIn()) yield return null;
        // Only a waiting SAVE uploads; after NONE the routine just updates the button.
        if (cloudType == CloudType.SAVE) TryCloudSave();
        updateSignState();
    }

    public void CloudSave()
    {
        // Set before the sign-in check so the request survives the prompt and the sign-in that may
        // follow.
        cloudType = CloudType.SAVE;
        if (IsSignIn())
        {
            TryCloudSave();
            return;
        }
        // OK leads through ConnectSocial and ProcSelectCloudAction to TryCloudSave; nothing is
        // uploaded before that.
        Popup.ShowOKCancel(Popup.DefaultSize, UiKit.Text("TEXT_CLOUD_SAVE"), UiKit.Text("TEXT_TRY_SAVE_AFTER_LOGIN"),
            HorizontalTextAlignment.Center, ConnectSocial, null, "TEXT_OK", "TEXT_CANCEL", defaultCancelAction: true);
    }

    public void TryCloudSave()
    {
        // The local record is written first, so the cloud save starts after the latest settings
        // are stored.
        ClientStoredDataOwner.Required.SaveClientStoredData();
        // Cleared before the upload starts, whatever its outcome, so a later sign-in does not
        // repeat this save.
        cloudType = CloudType.NONE;
        if (Social is not { } social)
        {
            showCloudSaveResult("TEXT_CLOUD_SAVE_FAIL");
            return;
        }
        social.SaveDataIntoPlatformCloud(
            () =>
            {
                // Sent only once the cloud save has succeeded, and skipped when there is no
                // player.
                Player.Instance?.propStorage.SendAll();
                showCloudSaveResult("TEXT_CLOUD_SAVE_SUCCESS");
            },
            () => showCloudSaveResult("TEXT_CLOUD_SAVE_FAIL"));
    }

    private static void showCloudSaveResult(string alias) =>
        Popup.ShowOKCancel(Popup.DefaultSize, UiKit.Text("TEXT_CLOUD_SAVE"), UiKit.Text(alias), HorizontalTextAlignment.Center, null, null);

    /// <summary>Asks first; OK asks the server to delete the account, and its answer ends the session.</summary>
    public void DeleteCharacter() =>
        Popup.ShowOKCancel(Popup.DefaultSize, UiKit.Text("TEXT_NOTIFICATION_DELETE_CHARACTER_TITLE"), UiKit.Text("TEXT_DELETE_CHARACTER_DESC"),
            HorizontalTextAlignment.Center, SendPacket.User.DeleteUserReq, null, "TEXT_OK", "TEXT_CANCEL", defaultCancelAction: true);

    public void GoToSns() => openSupportPage();

    public void ContactUs() => openSupportPage();

    /// <summary>
    /// Both support buttons open the same page. The default settings stand in when there is no
    /// DataPlay instance or it has no settings.
    /// </summary>
    private static void openSupportPage() => PageLink.Open((DataPlay.Instance?.Settings ?? DataPlaySettings.Default).SupportPageUrl);

    /// <summary>
    /// The field goes by reference so the helper can keep the popup object in it between presses;
    /// each popup has its own field.
    /// </summary>
    public void ShowLanguagePopup() => SettingsLayout.ShowByKey(ref languagePopup, SettingScreens.ChangeLanguageKey);

    public void ShowCouponPopup() => SettingsLayout.ShowByKey(ref couponPopup, SettingScreens.CouponPopupKey);

    public void Attendance() => SettingsLayout.ShowByKey(ref popupAttendance, Shop.Rewards.AttendancePopup.Key);

    /// <summary>Switches the main canvas to the power-saving screen and hides the popup; nothing without a main canvas.</summary>
    public void Saving()
    {
        // Looked up by object name on each press. Without the canvas the popup stays open, since
        // hiding it would suggest the mode had changed.
        if (GameObject.Find(CanvasMain.ObjectName)?.GetComponent<CanvasMain>() is not { } main) return;
        main.SetLowMode(true);
        Hide(false);
    }

    /// <summary>The test reset's tap: the tenth resets the settings record and stores it as the cloud copy, in a test build only.</summary>
    public void ResetTouch()
    {
        // Counts in every build and is zeroed only in Created, so hiding the popup does not
        // restart the count. Taps 1 to 9 return below, tap 10 passes in a test build, and tap 11
        // returns again.
        resetTouchCount++;
        if (resetTouchCount != ResetTap || DataGame.Instance?.IsTestMode != true) return;
        Record.Init();
        ClientStoredDataOwner.Required.SaveClientStoredData();
        // Takes the same route as the button, so a player who is not signed in is asked to sign in
        // before the reset record is uploaded.
        CloudSave();
    }

    /// <summary>
    /// Keeps the pair opposite, one icon active and the other not; a missing icon is skipped.
    /// </summary>
    private static void ShowIcons(Image? iconOn, Image? iconOff, bool on)
    {
        iconOn?.GameObject.SetActive(on);
        iconOff?.GameObject.SetActive(!on);
    }
}
