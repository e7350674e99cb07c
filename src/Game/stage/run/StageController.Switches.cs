using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// Frenzy mode and the auto-match switch.
public partial class StageController
{
    public static readonly Color OnColor = Color.FromBytes(40, 255, 0);
    public static readonly Color OffColor = Color.FromBytes(255, 60, 0);

    static readonly GLOBALTYPE[] SpecialTypes =
    [
        GLOBALTYPE.ITEMTYPE_BEE, GLOBALTYPE.ITEMTYPE_PACKAGE, GLOBALTYPE.ITEMTYPE_ZAPPER,
        GLOBALTYPE.ITEMTYPE_HORIZONTAL_STRIPED, GLOBALTYPE.ITEMTYPE_VERTICAL_STRIPED, GLOBALTYPE.ITEMTYPE_SWAPPER,
    ];

    public Image autoMatchButtonImage = null!;

    /// <summary>Shown on the button while the hedgehogs rest.</summary>
    public Node autoMatchMarker = null!;
    public LocalizationUIElement autoMatchText = null!;

    public bool autoMatch;
    public bool frenzyMode;

    public bool FrenzyMode => frenzyMode;

    public bool isAutoMatchEnabled() => autoMatch;

    /// <summary>Frenzy is on during a show-off: runs are quick, damage is high and the disco ball is out.</summary>
    public void setFrenzyMode(bool enabled)
    {
        frenzyMode = enabled;
        MainCamera.instance.EnableFrenzyMode(enabled);
        AudioSystem.instance.setFrenzyMute(!enabled);
    }

    /// <summary>While it is off and a cascade runs, the request waits for the cascade's end unless overridden.</summary>
    public void setAutoMatchState(bool state, bool overrideState)
    {
        if (Board.findMatches && !overrideState && !autoMatch)
        {
            Board.autoMatchStateModified = true;
            Board.autoMatchStateAfterNextCombo = state;
            ShowAutoMatchState(marker: false, on: false);
            return;
        }

        autoMatch = state;
        ShowAutoMatchState(marker: !state, on: state);
        if (state) AI.Instance.EnableHelpers();
        else changeStatus(STAGE_STATUS.ON_GOING);
        AI.Instance.StopAutoMatch();
        if (state) AI.Instance.CheckPossibleCombines();
        AudioSystem.instance.setAutoMatcherMute(!state);
    }

    /// <summary>Turns four random pieces into specials of one type, for trying them out.</summary>
    public void TEMPORARYSPAWNSTUFF()
    {
        var type = Rng.Pick(SpecialTypes);
        for (int i = 0; i < 4; i++) Board.GetRandomItem()?.ChangeType(type);
    }

    void ShowAutoMatchState(bool marker, bool on)
    {
        autoMatchMarker.Active = marker;
        autoMatchText.id = on ? Loc.ID.ui_text_on : Loc.ID.ui_text_off;
        autoMatchText.refresh(force: true);
        autoMatchText.color = on ? OnColor : OffColor;
    }
}
