using System.Globalization;
using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>Sound, music, language, sign-ins and the legal pages. Each choice is stored the moment that it is made.</summary>
public sealed class SettingsPanel : StaticPanel
{
    const float SignInCheckSeconds = 1;

    public KitButton soundsIcon = null!, musicIcon = null!;
    public KitButton facebookButton = null!, googlePlayButton = null!;
    public Image languageImage = null!;
    public Node testingRect = null!;

    float elapsed;

    public static Sprite? getOnOffImage(bool disabled) => getMenuImage(disabled ? MenuImage.Button_Cancel : MenuImage.Button_Accept);

    public static string getOnOffText(bool disabled) => Loc.getString(OnOffTextId(disabled));

    public static Sprite? getSoundOnOffImage(bool disabled) =>
        getMenuImage(disabled ? MenuImage.Button_Sound_Off : MenuImage.Button_Sound_On);

    public override void init()
    {
        var features = Settings.instance.features;
        testingRect.Active = features.testArea;
        facebookButton.Node.Parent!.Active = features.facebookPlugin;
        ShowSwitch(soundsIcon, PlayerController.instance.isSoundsOff);
        ShowSwitch(musicIcon, PlayerController.instance.isMusicOff);
        checkFacebookAndGooglePlayButtons();
        ShowFlag();
    }

    public void soundsClicked() => ShowSwitch(soundsIcon, AudioSystem.instance.setSoundsOnOff());

    public void musicClicked() => ShowSwitch(musicIcon, AudioSystem.instance.setMusicOnOff());

    public void eulaClicked() => Platform.instance.OpenPage(ServiceSettings.Current.termsAddress);

    public void privacyClicked() => Platform.instance.OpenPage(ServiceSettings.Current.policyAddress);

    /// <summary>There is no support page, so the panel has no button for it.</summary>
    public void supportClicked() { }

    /// <summary>There is no credits page, so the panel has no button for it.</summary>
    public void creditsClicked() { }

    public void languageButtonClicked() =>
        GUIManager.instance.showPopup(GUIPopup.POPUPTYPE.LANGUAGE_SELECT, languageSelectCallbackDelegateMethod);

    public bool languageSelectCallbackDelegateMethod(string arg, Node? instance)
    {
        var table = Loc.instance!;
        if (!int.TryParse(arg, CultureInfo.InvariantCulture, out int id) || id == table.loadedLang) return true;
        if (!table.isLangIdAvailable(id)) return true;

        table.loadLang(id);
        Database.instance.setLanguageId(id);
        LocalizationUIElement.RefreshAll();
        if (languageImage.IsAlive()) ShowFlag();
        return true;
    }

    public void checkFacebookAndGooglePlayButtons()
    {
        ShowSignIn(facebookButton, SocialMediaManager.instance?.facebook);
        ShowSignIn(googlePlayButton, SocialMediaManager.instance?.gplay);
    }

    protected override void OnUpdate()
    {
        elapsed += Time.UnscaledDelta;
        if (elapsed <= SignInCheckSeconds) return;
        elapsed = 0;
        checkFacebookAndGooglePlayButtons();
    }

    static void ShowSwitch(KitButton button, bool isOff)
    {
        button.Face.Sprite = getOnOffImage(isOff);
        button.Icon.Sprite = getSoundOnOffImage(isOff);
        button.Label.Show(OnOffTextId(isOff));
    }

    static Loc.ID OnOffTextId(bool disabled) => disabled ? Loc.ID.ui_text_off : Loc.ID.ui_text_on;

    static void ShowSignIn(KitButton button, SocialBase? network)
    {
        if (network.IsAlive()) updateLoginButtonText(button, network.myAccount);
        else button.Allow(false);
    }

    static void updateLoginButtonText(KitButton button, SocialMediaManager.SocialMediaAccount account)
    {
        bool isLinked = account.databaseId != 0;
        button.Face.Sprite = getOnOffImage(disabled: !isLinked);
        button.Label.Show(!isLinked ? Loc.ID.button_login_notLinked
            : account.loggedOut ? Loc.ID.button_login_linkedSignedOut : Loc.ID.button_login_linkedSignedIn);
    }

    void ShowFlag() => languageImage.Sprite = getMenuImage("Flag_" + Loc.instance!.getLangName(Loc.instance.loadedLang));
}
