using Varnhold.Game.Managers;
using Varnhold.UI.Managers;

namespace Varnhold.UI.Classes;

/// <summary>Shows the gem balance wherever it is placed.</summary>
public sealed class GetGem : BalanceCounter
{
    protected override int Balance => PlayerManager.Gem;

    protected override void Subscribe(Action handler) => UIEventManager.UpdateUIGemEvent += handler;

    protected override void Unsubscribe(Action handler) => UIEventManager.UpdateUIGemEvent -= handler;

    /// <summary>Writes the gem balance (with a pulse when one is not already running).</summary>
    public void UpdateGem() => Refresh();
}
