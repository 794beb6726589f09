/*
 * Checks the table that maps layer names to numbers and the bit masks built from those names. The
 * tests cover lookup both ways, masks from several names, and changes to the table with the errors
 * for a repeated name or a number out of range. The table is reached through static calls while a
 * world exists, so a world is built with each test instance and the names are reset when it ends.
 */
using Stonecrest.Engine.Physics;

namespace Stonecrest.Engine.Tests.Physics;

public sealed class LayerMaskTests : IDisposable
{
    // The name table belongs to a world.
    readonly World _world = new();

    public void Dispose() => LayerMask.ResetNames();

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("UI", 5)]
    [InlineData("Ground", 8)]
    [InlineData("Enemy", 9)]
    [InlineData("Loot", 10)]
    [InlineData("Castle", 11)]
    [InlineData("Nope", -1)]
    [InlineData("", -1)]
    public void Default_table_names_the_game_layers(string name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        // The way back is tried only for names that were found, as -1 is no layer.
        if (layer >= 0) Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    [Fact]
    public void Masks_combine_named_layers_and_skip_unknown_names()
    {
        Assert.Equal((1 << 8) | (1 << 9), LayerMask.GetMask("Ground", "Enemy"));
        // An unknown name must add no bit. Its lookup gives -1, and in C# 1 << -1 equals 1 << 31,
        // so shifting it unchecked would set the top bit.
        Assert.Equal(1 << 11, LayerMask.GetMask("Castle", "Nope"));
        Assert.Equal(0, LayerMask.GetMask());
        Assert.True(new LayerMask(LayerMask.GetMask("Loot")).Contains(10));
        Assert.False(new LayerMask(LayerMask.GetMask("Loot")).Contains(9));
    }

    [Fact]
    public void Table_can_be_changed_but_not_given_a_name_twice()
    {
        LayerMask.SetLayerName(12, "Arrow");
        Assert.Equal(12, LayerMask.NameToLayer("Arrow"));
        Assert.Equal(1 << 12, LayerMask.GetMask("Arrow"));
        // The name is still held by layer 12, so giving it to 13 has to throw.
        Assert.Throws<ArgumentException>(() => LayerMask.SetLayerName(13, "Arrow"));
        // A mask is an int with one bit per layer, which makes 31 the highest number.
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.SetLayerName(32, "Sky"));
        LayerMask.SetLayerName(12, "");
        Assert.Equal(-1, LayerMask.NameToLayer("Arrow"));
    }
}
