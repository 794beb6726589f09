using Varnhold.Game.Managers;

namespace Varnhold.Game.Controllers;

/// <summary>Bullseye: a tap starts the timed damage buff (values[0] seconds, values[1] percent); a new tap restarts it.</summary>
public sealed class BullseyeSkillCompenent : SkillCompenent
{
    public override void Click() => BuffEventManager.SetBullseye(Value(0), Value(1));
}
