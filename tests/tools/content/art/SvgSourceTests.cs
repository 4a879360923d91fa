/*
 * Checks how an SvgSource is put together from parts that each test adds to an ArtFolder and then
 * calls up from inline markup. Loading settles the values in braces, the slots and the gradient
 * ids, so the tests compare attributes of the finished tree. xUnit builds a new instance of the
 * class for each case and disposes it afterwards, so parts added by one case never reach another.
 */
using System.Xml.Linq;
using Vantorq.Content;
using Vantorq.Content.Art;

namespace Vantorq.Tests;

public sealed class SvgSourceTests : IDisposable
{
    readonly ArtFolder art = new();

    public void Dispose() => art.Dispose();

    /// <summary>
    /// The second dot takes red and 5 from its caller. The circle handed into its slot still turns
    /// green, because a slot's contents are resolved in the scope of the caller and not in that of
    /// the part.
    /// </summary>
    [Fact]
    public void TheCallerOutranksThePaletteAndThePaletteOutranksThePart()
    {
        art.Add("palette", """<vars paint="green"/>""");
        art.Add("dot", """<vars paint="grey" r="1"/><circle r="{r}" fill="{paint}"/><slot/>""");

        XElement root = art.Load("""
            <vars src="palette"/>
            <part src="dot"/>
            <part src="dot" paint="red" r="5"><circle r="9" fill="{paint}"/></part>
            """).Root;

        Assert.Equal(["1", "green", "5", "red", "9", "green"], Values(root, "circle"));
    }

    [Fact]
    public void EachUseOfAPartHasItsOwnGradients()
    {
        art.Add("box", """<defs><linearGradient id="paint"/></defs><rect fill="url(#paint)"/>""");

        XElement root = art.Load("""<part src="box"/><part src="box"/>""").Root;

        string[] ids = Values(root, "linearGradient");
        Assert.NotEqual(ids[0], ids[1]);
        Assert.Equal(ids.Select(id => $"url(#{id})"), Values(root, "rect"));
    }

    [Fact]
    public void ATheatresOwnPartStandsInForTheUsualOneAndMayUseIt()
    {
        art.Add("roof", """<vars paint="red"/><rect fill="{paint}"/>""");
        // The winter part calls roof from within, which has to mean the usual roof; were it to
        // find itself again, it would include itself without end. Desert has no variant and falls
        // back to the usual one.
        art.Add("roof.winter", """<part src="roof" paint="white"/>""");

        SvgSource house = art.Load("""<part src="roof"/>""");

        Assert.Equal(["white"], Values(house.In(Theatre.Winter).Root, "rect"));
        Assert.Equal(["red"], Values(house.In(Theatre.Desert).Root, "rect"));
    }

    [Theory]
    [InlineData("""<path data-ragged=".2" d="M0 0Q9 9 20 0"/>""", "straight lines")]
    [InlineData("""<rect fill="{paint}"/>""", "{paint} has no value")]
    [InlineData("""<part src="missing"/>""", "there is no file")]
    [InlineData("<text>Halt</text>", "hold no text")]
    [InlineData("""<part src="faulty"/>""", "includes itself")]
    [InlineData("""<defs><path id="a"/><path id="a"/></defs>""", "defined twice")]
    [InlineData("<g></rect>", "does not match")]
    public void AMistakeInAPartNamesThatFileAndLine(string contents, string reason)
    {
        string file = art.Add("faulty", contents);

        var mistake = Assert.Throws<ContentException>(() => art.Load("""<part src="faulty"/>"""));

        Assert.Equal(new Place(file, 2), mistake.Place);
        Assert.Contains(reason, mistake.Reason);
    }

    [Theory, InlineData("8 8 8", "four numbers"), InlineData("8 8 8 8px", "not a number")]
    public void MisspeltSlicesAreRefused(string slices, string reason)
    {
        SvgSource source = art.Load("<rect/>");
        source.Root.SetAttributeValue("data-slice", slices);

        Assert.Contains(reason, Assert.Throws<ContentException>(() => source.ToPicture("test")).Reason);
    }

    /// <summary>
    /// Flattens the attributes in document order, so one more attribute on an element shifts the
    /// expected list.
    /// </summary>
    static string[] Values(XElement root, string element) =>
        [.. root.Descendants(SvgSource.Svg + element).Attributes().Select(attribute => attribute.Value)];
}
