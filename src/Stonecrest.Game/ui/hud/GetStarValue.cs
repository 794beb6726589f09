using System.Globalization;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>
/// The run's star counter: the experience stars to the nearest whole number. It pulses on real time,
/// since stars are spent while the level-up panel pauses the game.
/// </summary>
public sealed class GetStarValue : RunCounter
{
    protected override void OnEnable() => GameEventManager.UpdateStarsGUIForPlayedGameEvent += UpdateText;

    protected override void OnDisable() => GameEventManager.UpdateStarsGUIForPlayedGameEvent -= UpdateText;

    protected override string Format(Player player) => player.Stars.ToString("0", CultureInfo.InvariantCulture);

    protected override bool PulseOnRealTime => true;
}
