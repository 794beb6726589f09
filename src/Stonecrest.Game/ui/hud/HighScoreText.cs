using System.Globalization;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>A label showing the best level reached, "High Score: 12", set when it starts.</summary>
public sealed class HighScoreText : Component
{
    protected override void Start()
    {
        if (GetComponent<Text>() is { } text)
            text.Content = "High Score: " + PlayerManager.MaxScore.ToString(CultureInfo.InvariantCulture);
    }
}
