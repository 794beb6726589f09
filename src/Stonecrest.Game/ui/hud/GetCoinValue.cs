using System.Globalization;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>The run's gold counter: the gold picked up in this run, pulsing on game time at each change.</summary>
public sealed class GetCoinValue : RunCounter
{
    protected override void OnEnable() => GameEventManager.UpdateCoinsGUIForPlayedGameEvent += UpdateText;

    protected override void OnDisable() => GameEventManager.UpdateCoinsGUIForPlayedGameEvent -= UpdateText;

    protected override string Format(Player player) => player.Coins.ToString(CultureInfo.InvariantCulture);

    protected override bool PulseOnRealTime => false;
}
