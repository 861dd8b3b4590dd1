/*
 * Checks that a face taken out of a font collection can be read as a font by itself, and that a
 * missing face or missing bytes raise InvalidDataException. SfntFile builds the input in memory
 * from tagged tables, so no font needs to be installed.
 */
using CrudeTower.Desktop.Text;

namespace CrudeTower.Tests.Desktop.Text;

public sealed class TrueTypeCollectionTests
{
    private static readonly (string, byte[]) SharedGlyphs = ("CFF ", [1, 2, 3, 4, 5]);
    /// <summary>
    /// The two head tables differ in units per em, 1000 against 2048, and that number shows which
    /// face came out.
    /// </summary>
    private static readonly (string, byte[]) JapaneseHead = ("head", SfntFile.HeadTable(1000));
    private static readonly (string, byte[]) KoreanHead = ("head", SfntFile.HeadTable(2048));
    private static readonly (string, byte[]) Hhea = ("hhea", SfntFile.HheaTable(880, -120));

    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 2048)]
    public void A_face_comes_out_as_a_font_file_of_its_own(int index, int unitsPerEm)
    {
        var collection = SfntFile.Collection([SharedGlyphs, JapaneseHead, Hhea], [SharedGlyphs, KoreanHead, Hhea]);

        var face = TrueTypeCollection.ExtractFace(collection, index);

        Assert.False(TrueTypeCollection.IsCollection(face));
        Assert.Equal(new FontMetrics(unitsPerEm, 880, -120), FontMetrics.Read(face));
        // The shared table is copied whole, at an offset inside the new file.
        Assert.Contains(Convert.ToHexString(new byte[] { 1, 2, 3, 4, 5 }), Convert.ToHexString(face));
    }

    [Fact]
    public void A_plain_font_file_is_returned_as_it_is()
    {
        var font = SfntFile.Font(JapaneseHead, Hhea);

        // Same compares references: a plain font must not be copied.
        Assert.Same(font, TrueTypeCollection.ExtractFace(font, 0));
    }

    [Fact]
    public void A_face_index_the_collection_lacks_is_refused()
    {
        var collection = SfntFile.Collection([JapaneseHead, Hhea]);

        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(collection, 1));
    }

    [Fact]
    public void A_collection_cut_short_is_refused()
    {
        var collection = SfntFile.Collection([SharedGlyphs, JapaneseHead, Hhea]);

        // Face 0 exists, so the refusal can only come from the eight bytes cut off the end.
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(collection[..^8], 0));
    }
}
