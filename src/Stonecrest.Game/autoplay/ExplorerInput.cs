using Stonecrest.Engine;

namespace Varnhold.Utilitys;

/// <summary>The input the explorer drives: taps, drags, wheel turns and keys on top of the device's.</summary>
public sealed class ExplorerInput(IInputSource device) : DrivenInput(device);
