/*
 * Checks what LabelShapes gives for single characters: drawn shapes that keep within their advance
 * and line, a space with an advance but no triangles, and null for a character it has no shape
 * for. Glyph coordinates are in label lines, so a length in stroke units is divided by
 * LabelShapes.StrokeUnitsPerLine before the two are compared.
 */
using Zunta.Game.Assets;

namespace Zunta.Game.Tests.Assets;

public class LabelShapesTests
{
    private readonly LabelShapes labels = new();

    [Theory]
    [InlineData('A')]
    [InlineData('ö')]
    [InlineData('7')]
    [InlineData('.')]
    [InlineData(',')]
    [InlineData(':')]
    [InlineData('-')]
    [InlineData('!')]
    [InlineData('?')]
    [InlineData('(')]
    [InlineData(')')]
    [InlineData('/')]
    [InlineData('%')]
    public void A_label_character_lies_inside_its_advance_and_its_line(char character)
    {
        var glyph = labels.Glyph(character)!;

        Assert.NotEmpty(glyph.Mesh.Triangles);
        Assert.All(glyph.Mesh.Vertices, v =>
        {
            Assert.InRange(v.X, 0, glyph.Advance);
            Assert.InRange(v.Y, -0.3f, 0.8f);
        });
    }

    [Theory]
    [InlineData('.')]
    [InlineData('!')]
    [InlineData('1')]
    public void Characters_that_stand_on_the_base_line_stand_on_the_label_baseline(char character)
    {
        var lowest = labels.Glyph(character)!.Mesh.Vertices.Min(v => v.Y);

        // The middle of the pen runs along y = 0, so the ink reaches half a pen width below it;
        // 0.01 is allowed either way.
        Assert.Equal(-GlyphOutline.PenWidth / 2 / LabelShapes.StrokeUnitsPerLine, lowest, 0.01f);
    }

    [Fact]
    public void A_space_takes_room_and_shows_nothing()
    {
        var space = labels.Glyph(' ')!;

        Assert.Empty(space.Mesh.Triangles);
        Assert.True(space.Advance > 0.1f);
    }

    [Theory]
    [InlineData('#')]
    [InlineData('\n')]
    [InlineData('Ü')]
    public void A_character_without_a_shape_is_left_to_the_host_font(char character)
    {
        Assert.Null(labels.Glyph(character));
    }
}
