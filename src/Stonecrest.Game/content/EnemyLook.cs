using System.Text.Json.Serialization;
using Stonecrest.Engine;

namespace Varnhold.Utilitys;

/// <summary>How the renderer builds an enemy: which model, in which colours, how large.</summary>
public sealed class EnemyLook : IValidatable
{
    [JsonRequired] public EnemyModel model;

    /// <summary>The body colour, "#RRGGBB".</summary>
    public string mainColor = "";

    /// <summary>The colour of details (belly, leaves, eyes, fuse...), "#RRGGBB".</summary>
    public string secondaryColor = "";

    /// <summary>The model's size against the enemy's own (1 = as large as <see cref="EnemyTemplate.size"/>).</summary>
    public float scale = 1f;

    [JsonIgnore] public Color MainColor => Color.FromHex(mainColor);

    [JsonIgnore] public Color SecondaryColor => Color.FromHex(secondaryColor);

    public void Validate(ContentErrors errors)
    {
        CheckColor(errors, nameof(mainColor), mainColor);
        CheckColor(errors, nameof(secondaryColor), secondaryColor);
        errors.Positive(nameof(scale), scale);
    }

    private static void CheckColor(ContentErrors errors, string field, string? value)
    {
        if (!errors.NotEmpty(field, value)) return;
        if (!value!.StartsWith('#') || !Color.TryFromHex(value, out _))
            errors.Add(field, $"'{value}' is not a colour like \"#RRGGBB\"");
    }
}
