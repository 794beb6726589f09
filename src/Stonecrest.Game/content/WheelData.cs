using System.Text.Json.Serialization;
using Varnhold.Game.Managers;

namespace Varnhold.Utilitys;

/// <summary>What a prize-wheel piece gives.</summary>
public enum WheelPrizeKind
{
    /// <summary>A free in-run level of an ability.</summary>
    AbilityLevel,

    /// <summary>Gold added to the run's collected gold.</summary>
    Gold,

    /// <summary>Experience stars for the run.</summary>
    Stars,
}

/// <summary>The prize of one wheel piece.</summary>
/// <param name="Kind">What it gives.</param>
/// <param name="Amount">How much (1 for an ability level).</param>
/// <param name="Ability">The ability levelled up (ability-level prizes only).</param>
public readonly record struct WheelPrize(WheelPrizeKind Kind, int Amount, EnumAbility Ability = default);

/// <summary>The wheel's prizes by piece index; they are game rules, the content only dresses and weighs the pieces.</summary>
public static class WheelPrizes
{
    /// <summary>How many pieces the wheel has.</summary>
    public const int PieceCount = 7;

    /// <summary>The prize of each piece, by index.</summary>
    public static IReadOnlyList<WheelPrize> ByIndex { get; } =
    [
        new(WheelPrizeKind.AbilityLevel, 1, EnumAbility.Damage),
        new(WheelPrizeKind.Gold, 75),
        new(WheelPrizeKind.AbilityLevel, 1, EnumAbility.AttackSpeed),
        new(WheelPrizeKind.Stars, 15),
        new(WheelPrizeKind.AbilityLevel, 1, EnumAbility.Health),
        new(WheelPrizeKind.Gold, 150),
        new(WheelPrizeKind.Stars, 30),
    ];

    /// <summary>The prize of piece <paramref name="index"/>, or null for an index that gives nothing.</summary>
    public static WheelPrize? Of(int index) => index >= 0 && index < ByIndex.Count ? ByIndex[index] : null;
}

/// <summary>One piece of the prize wheel as the widget draws it, and how often it wins.</summary>
public sealed class WheelPiece : IValidatable
{
    /// <summary>The piece's index (0 to 6), which decides its prize.</summary>
    [JsonRequired] public int index;

    /// <summary>The label written on the piece.</summary>
    [JsonRequired] public string label = "";

    /// <summary>The piece's picture.</summary>
    [JsonRequired] public string icon = "";

    /// <summary>The amount written on the piece; it must be what the piece gives.</summary>
    [JsonRequired] public int amount;

    /// <summary>The piece's weight in the spin; 0 never wins.</summary>
    [JsonRequired] public int weight;

    public void Validate(ContentErrors errors)
    {
        errors.NotEmpty(nameof(label), label);
        ContentIcons.Check(errors, nameof(icon), icon);
        errors.NotNegative(nameof(weight), weight);
        if (WheelPrizes.Of(index) is { } prize && amount != prize.Amount)
            errors.Add(nameof(amount), $"must be {prize.Amount}, what piece {index} gives ({Describe(prize)}); the wheel would show one prize and pay another");
    }

    private static string Describe(WheelPrize prize) => prize.Kind switch
    {
        WheelPrizeKind.AbilityLevel => $"one {prize.Ability} level",
        WheelPrizeKind.Gold => $"{prize.Amount} gold",
        _ => $"{prize.Amount} stars",
    };
}

/// <summary>The prize wheel's seven pieces (content/wheel.json), in index order.</summary>
public sealed class WheelSettings : IValidatable
{
    public List<WheelPiece> pieces = new();

    /// <summary>The sum of the pieces' weights.</summary>
    [JsonIgnore] public int TotalWeight => pieces.Where(p => p is not null).Sum(p => p.weight);

    public void Validate(ContentErrors errors)
    {
        errors.Each(nameof(pieces), pieces);
        if (pieces is null) return;
        if (pieces.Count != WheelPrizes.PieceCount)
            errors.Add(nameof(pieces), $"must hold {WheelPrizes.PieceCount} pieces, one per prize (has {pieces.Count})");
        for (int i = 0; i < pieces.Count; i++)
        {
            if (pieces[i] is { } piece && piece.index != i)
                errors.At(nameof(pieces), i).Add(nameof(WheelPiece.index), $"must be {i}, the piece's place in the list (is {piece.index})");
        }
        if (pieces.Count > 0 && pieces.All(p => p is null || p.weight <= 0))
            errors.Add(nameof(pieces), "no piece has a weight above 0: the wheel could not stop anywhere");
    }
}
