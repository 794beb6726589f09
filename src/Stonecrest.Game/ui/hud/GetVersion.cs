using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.UI.Classes;

/// <summary>A label showing the app's version, "Version: 1.2.0", set when it starts.</summary>
public sealed class GetVersion : Component
{
    protected override void Start()
    {
        if (GetComponent<Text>() is { } text) text.Content = "Version: " + Application.Version;
    }
}
