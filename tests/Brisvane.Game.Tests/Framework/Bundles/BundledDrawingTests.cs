/*
 * Checks how drawings inside a bundle are read: their own links must work, links to the outside
 * must not be followed, and an unreadable drawing must count as a missing asset. Each drawing is
 * zipped in memory and handed to AssetBundle.FromBytes, without the resource managers. A local
 * server stands at the far end of the outside links, so an attempt to fetch one would appear in
 * its request list.
 */
using Brisvane.Game.Framework.Bundles;
using SkiaSharp;

namespace Brisvane.Game.Tests.Framework;

public class BundledDrawingTests : FrameworkTest
{
    const string Head = """
        <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="4" height="4">
        """;

    /// <summary>
    /// Each row reaches outside by another route: image links in attributes, style or animation,
    /// reuse, an import, and paint, mask, filter or marker references. FAR is replaced by the
    /// address of the local server.
    /// </summary>
    [Theory]
    [InlineData("""<image width="4" height="4" href="FAR"/>""")]
    [InlineData("""<image width="4" height="4" xlink:href="FAR"/>""")]
    [InlineData("""<image width="4" height="4" style="href:FAR"/>""")]
    [InlineData("""<image width="4" height="4" href="#a"><set attributeName="href" to="FAR"/></image>""")]
    [InlineData("""<use href="FAR#a"/>""")]
    [InlineData("""<style>@import "FAR";</style>""")]
    [InlineData("""<rect width="1" height="1" fill="url(FAR#a)"/>""")]
    [InlineData("""<rect width="1" height="1" mask="FAR#a"/>""")]
    [InlineData("""<rect width="1" height="1" filter="FAR#a"/>""")]
    [InlineData("""<path d="M0 0L1 1" stroke="red" marker-start="FAR#a"/>""")]
    public void A_drawing_reaches_nothing_outside_itself_and_keeps_its_own_links(string lure)
    {
        using var server = new LoopbackServer(_ => Response.Ok(Head + "</svg>"));
        // The page depends on two inner links, since use points to the rectangle and its fill to
        // the gradient. It is drawn after the lure and covers it, so a blue pixel at 2,2 proves
        // that both links survived.
        string drawing = $"""
            {Head}{lure.Replace("FAR", server.Url + "/far.svg")}
            <defs>
              <linearGradient id="ink"><stop stop-color="#00f"/></linearGradient>
              <rect id="page" width="4" height="4" style="stroke: none; fill: url(#ink)"/>
            </defs>
            <use href="#page"/></svg>
            """;

        var sprite = AssetBundle.FromBytes("art", Packages.Zip(("a.svg", drawing)))!.Find<Sprite>("a")!;

        Assert.Equal(SKColors.Blue, SKBitmap.FromImage(sprite.ToImage()).GetPixel(2, 2));
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// One drawing is cut off, one has neither size nor content, and one takes its text from an
    /// external entity. The bundle itself still opens, and the failure is logged once.
    /// </summary>
    [Theory]
    [InlineData("<svg")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg"/>""")]
    [InlineData("""<!DOCTYPE svg [<!ENTITY far SYSTEM "far.txt">]><svg width="4" height="4">&far;</svg>""")]
    public void A_drawing_that_cannot_be_read_is_a_missing_asset(string drawing)
    {
        Assert.Null(AssetBundle.FromBytes("art", Packages.Zip(("a.svg", drawing)))!.Find("a"));
        Assert.Equal(1, Logged("a.svg cannot be read"));
    }
}
