/*
 * Compares the sprite ids the game lists with those SpritePainter can paint, in both directions,
 * and pins how enemy ids are numbered. Failures name the ids concerned.
 */
using Brindlemark.Desktop.Art;
using Brindlemark.Game.Content;

namespace Brindlemark.Desktop.Tests;

public sealed class SpriteCatalogueTests
{
    [Fact]
    public void Every_listed_sprite_id_has_its_own_painting_and_every_painting_is_listed()
    {
        var painter = new SpritePainter();

        var unpainted = SpriteIds.All.Where(id => !painter.Knows(id)).ToList();
        var unlisted = painter.knownIds.Except(SpriteIds.All).ToList();

        Assert.True(unpainted.Count == 0, "No painting for: " + string.Join(", ", unpainted));
        Assert.True(unlisted.Count == 0, "Painted but not listed in SpriteIds: " + string.Join(", ", unlisted));
        // The checks above would both pass with an id listed twice, so duplicates are counted
        // separately.
        Assert.Equal(SpriteIds.All.Count, SpriteIds.All.Distinct().Count());
    }

    /// <summary>
    /// Rows count from 0 and pictures from 1, so row 11 gives enemy/12.
    /// </summary>
    [Theory]
    [InlineData(0, "enemy/1")]
    [InlineData(11, "enemy/12")]
    [InlineData(12, "enemy/13")]
    public void Enemy_pictures_are_numbered_from_one_after_the_catalogue_row(int catalogueNo, string id)
    {
        Assert.Equal(id, SpriteIds.Enemy(catalogueNo));
    }
}
