using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The home page's daily reward button: a press opens the seven-day calendar, and a badge shows while
/// a reward is waiting. The badge follows claims at once and comes back when the next day begins.
/// </summary>
public sealed class DailyButton : Component
{
    /// <summary>The name of the button's object, which the menu tour looks for.</summary>
    public const string ObjectName = "DailyButton";

    /// <summary>The screen name logged when the button comes into view.</summary>
    public const string ScreenName = "MenuDailyPanel";

    public Button _button = null!;

    /// <summary>The "a reward is waiting" badge.</summary>
    public GameObject? _badge;

    // The next local midnight after the last look: a new day may bring a reward.
    DateTime _nextDay = DateTime.MaxValue;

    /// <summary>True while the badge is shown.</summary>
    public bool HasBadge => _badge is { ActiveSelf: true };

    protected override void OnEnable()
    {
        _button.OnClick.AddListener(Click);
        GameEventManager.ClaimDailyEvent += Refresh;
        GameEventManager.OnDailyPanelCloseEvent += Refresh;
        AnalyticsController.LogScreen(ScreenName);
        Refresh();
    }

    protected override void OnDisable()
    {
        _button.OnClick.RemoveListener(Click);
        GameEventManager.ClaimDailyEvent -= Refresh;
        GameEventManager.OnDailyPanelCloseEvent -= Refresh;
    }

    protected override void Update()
    {
        if (PlayerManager.LocalNow() >= _nextDay) Refresh();
    }

    /// <summary>Opens the daily reward calendar.</summary>
    public void Click()
    {
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonPositive, 0.5f);
        GameEventManager.OnDailyPanel(true);
    }

    /// <summary>Shows the badge when a reward can be claimed now.</summary>
    public void Refresh()
    {
        _nextDay = PlayerManager.LocalNow().Date.AddDays(1);
        if (_badge is null || !SaveSystem.IsOpen) return;
        bool waiting = PlayerManager.HasDailyReward();
        if (_badge.ActiveSelf != waiting) _badge.SetActive(waiting);
    }
}
