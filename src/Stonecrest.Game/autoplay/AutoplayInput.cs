using Stonecrest.Engine;

namespace Varnhold.Utilitys;

/// <summary>The input the autoplayer drives: its taps and wheel turns replace the device's while it touches the screen.</summary>
public sealed class AutoplayInput(IInputSource device) : DrivenInput(device);
