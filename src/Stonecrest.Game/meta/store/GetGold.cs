using Varnhold.Game.Managers;
using Varnhold.UI.Managers;

namespace Varnhold.UI.Classes;

/// <summary>Shows the gold balance wherever it is placed.</summary>
public sealed class GetGold : BalanceCounter
{
    protected override int Balance => PlayerManager.Gold;

    protected override void Subscribe(Action handler) => UIEventManager.UpdateUIGoldEvent += handler;

    protected override void Unsubscribe(Action handler) => UIEventManager.UpdateUIGoldEvent -= handler;

    /// <summary>Writes the gold balance (with a pulse when one is not already running).</summary>
    public void UpdateGold() => Refresh();
}
