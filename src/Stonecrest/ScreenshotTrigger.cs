using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Stonecrest;

/// <summary>
/// Ends a windowed session once the screen named by --screenshot-on has shown for a moment, so the
/// last frame's screenshot catches it: a routed panel by its template name (e.g. "DailyPanel") or a
/// menu page by its name (e.g. "Store"); "NAME#N" waits for the Nth panel of that name, and
/// "NAME@SECONDS" waits that many real seconds instead of <see cref="SettleSeconds"/> (to catch a
/// later moment of an animation); both may be combined as "NAME#N@SECONDS". The autoplayer is held still
/// meanwhile, so it does not close the panel it just opened.
/// </summary>
public sealed class ScreenshotTrigger
{
    /// <summary>Real seconds the screen shows before the session ends (its opening animation is over by then).</summary>
    public const float SettleSeconds = 1.2f;

    readonly string _name;
    readonly float _settle = SettleSeconds;
    readonly int _occurrence = 1;
    int _seen;
    float? _seenAt;
    bool _asked;
    bool _swiped;
    float _openAfter = SettleSeconds;

    /// <summary>Starts watching for <paramref name="name"/>; call after the game has started.</summary>
    public ScreenshotTrigger(string name)
    {
        int at = name.LastIndexOf('@');
        if (at > 0 && float.TryParse(name.AsSpan(at + 1), System.Globalization.NumberStyles.Float,
                System.Globalization.CultureInfo.InvariantCulture, out float seconds) && seconds >= 0f)
        {
            _settle = seconds;
            name = name[..at];
        }
        int hash = name.LastIndexOf('#');
        if (hash > 0 && int.TryParse(name.AsSpan(hash + 1), System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out int occurrence) && occurrence > 0)
        {
            _occurrence = occurrence;
            name = name[..hash];
        }
        _name = name;
        CanvasController.PanelCreated += template =>
        {
            if (template == _name && ++_seen == _occurrence) Seen();
        };
    }

    /// <summary>Called once per frame: true when the screen has shown long enough.</summary>
    public bool Due()
    {
        BringPageUp();
        OpenPanel();
        if (_seenAt is null && ScriptReferences.menuController is { } menu && ScriptReferences.menuTransitation is { isMoving: false }
            && menu.GetMenuPanel(menu.CurrentIndex) is { } page && page.MenuName == _name)
            Seen();
        return _seenAt is { } at && Time.UnscaledElapsed - at >= _settle;
    }

    /// <summary>Raised once, when the screen is first seen.</summary>
    public event Action? Shown;

    // Without a player driving the menu, a menu page named by the option is brought up by its bottom
    // button's event, so "--scene Menu --screenshot-on Records" shows that page.
    void BringPageUp()
    {
        if (_seenAt is not null || _asked || GameObject.FindObjectOfType<Autoplayer>() is not null) return;
        if (ScriptReferences.menuController is not { } menu || ScriptReferences.menuTransitation is not { isMoving: false }) return;
        for (int i = 0; i < menu.IndexLenght; i++)
        {
            if (menu.GetMenuPanel(i)?.MenuName != _name || i == menu.CurrentIndex) continue;
            _asked = true;
            UIEventManager.SwipeToIndex(i);
            return;
        }
    }

    // Without a player driving the menu, a panel the menu opens by a button is opened the way that
    // button does once the menu stands still: "--scene Menu --screenshot-on SettingsPanel" shows the
    // settings, "AchievementPanel" the achievements, "SkillInfoPanel" the info of the highest-level
    // skill on the Skills page.
    void OpenPanel()
    {
        if (_seenAt is not null || _asked || GameObject.FindObjectOfType<Autoplayer>() is not null) return;
        if (ScriptReferences.menuController is null || ScriptReferences.menuTransitation is not { isMoving: false }) return;
        if (Time.UnscaledElapsed < _openAfter) return;
        if (_name is not (SettingsPanel.TemplateName or AchievementPanel.TemplateName or SkillInfoPanel.TemplateName)) return;
        // What the menu opened by itself (away gold, daily rewards) is closed first by its own close button.
        if (CanvasController.Instance?.TopPanel() is { } top)
        {
            if (CanvasController.EscapeButton(top) is { } close) close.Press();
            _openAfter = Time.UnscaledElapsed + SettleSeconds;
            return;
        }
        switch (_name)
        {
            case SettingsPanel.TemplateName:
                _asked = true;
                GameEventManager.OnSettingsPanel(true);
                break;
            case AchievementPanel.TemplateName:
                _asked = true;
                GameEventManager.OnQuestPanel(true);
                break;
            case SkillInfoPanel.TemplateName:
                if (!OnPage("Skills")) return;
                var tile = World.Current.FindObjectsOfType<MenuSkillContent>().Where(t => t._skill is not null && t.GameObject.ActiveInHierarchy)
                    .OrderByDescending(t => t.skillLevel).FirstOrDefault();
                if (tile is null) return;
                _asked = true;
                tile.OpenSkillInfo();
                break;
        }
    }

    // True once the menu shows the page named <paramref name="page"/>; until then swipes to it once.
    bool OnPage(string page)
    {
        var menu = ScriptReferences.menuController!;
        if (menu.GetMenuPanel(menu.CurrentIndex)?.MenuName == page) return true;
        if (_swiped) return false;
        for (int i = 0; i < menu.IndexLenght; i++)
        {
            if (menu.GetMenuPanel(i)?.MenuName != page) continue;
            _swiped = true;
            UIEventManager.SwipeToIndex(i);
        }
        return false;
    }

    void Seen()
    {
        if (_seenAt is null) Shown?.Invoke();
        _seenAt ??= Time.UnscaledElapsed;
        if (GameObject.FindObjectOfType<Autoplayer>() is { } player) player.Enabled = false;
    }
}
