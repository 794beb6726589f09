using Stonecrest.Engine;
using Varnhold.Game.Managers;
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
        if (_seenAt is null && ScriptReferences.menuController is { } menu && ScriptReferences.menuTransitation is { isMoving: false }
            && menu.GetMenuPanel(menu.CurrentIndex) is { } page && page.MenuName == _name)
            Seen();
        return _seenAt is { } at && Time.UnscaledElapsed - at >= _settle;
    }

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

    void Seen()
    {
        _seenAt ??= Time.UnscaledElapsed;
        if (GameObject.FindObjectOfType<Autoplayer>() is { } player) player.Enabled = false;
    }
}
