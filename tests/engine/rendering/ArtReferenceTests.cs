/*
 * Checks that reading SVG art reaches neither the network nor files outside the drawing. The
 * constructor starts a loopback server that counts the calls it gets; the tests put its address,
 * or that of a folder of red files, where a drawing names something outside itself. Two theories
 * hand such art straight to SvgDrawing, past the check of its text, and look at the count or the
 * pixels. The other tests go through an Easel, where an outside reference must end in a fault and
 * a reference to the drawing's own parts must work.
 */
using System.Net;
using System.Net.Sockets;
using System.Xml;
using SkiaSharp;

namespace Pebbo.Tests;

/// <summary>
/// xUnit makes a new instance for each test case, so the server, the count and the folder start
/// afresh.
/// </summary>
public sealed class ArtReferenceTests : IDisposable
{
    /// <summary>
    /// Left open, so that a drawing adds its own shapes and the closing tag. The view box matches
    /// the 20 by 20 bitmap of ReadPastTheTextCheck, one unit to a pixel.
    /// </summary>
    const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' viewBox='0 0 20 20'>";

    /// <summary>Blue, so that anything red in a drawing came from outside it.</summary>
    const string Square = "<rect width='20' height='20' fill='blue'";

    /// <summary>Far longer than reading a small drawing takes, far shorter than the network's waits.</summary>
    static readonly TimeSpan MostReading = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Port 0 lets the system pick a free port; Address gives the real one once the server has
    /// started.
    /// </summary>
    readonly TcpListener server = new(IPAddress.Loopback, 0);
    readonly Easel easel = new();

    /// <summary>Red things of every kind that a drawing can name, in files outside the game.</summary>
    readonly DirectoryInfo outside = Directory.CreateTempSubdirectory("pebbo-outside-");

    /// <summary>
    /// Raised by the accepting task and read by the test's thread, hence Interlocked and Volatile.
    /// </summary>
    int asked;

    /// <summary>Every call is answered by hanging up, so that a reader that does reach out is counted and not held.</summary>
    public ArtReferenceTests()
    {
        server.Start();
        _ = System.Threading.Tasks.Task.Run(async () =>
        {
            // Runs until Dispose stops the server, which makes the waiting accept throw and so
            // ends the task; nobody awaits it, so that fails no test.
            while (true)
            {
                using var call = await server.AcceptTcpClientAsync();
                Interlocked.Increment(ref asked);
            }
        });
    }

    string Address => $"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}";

    public void Dispose()
    {
        easel.Dispose();
        server.Stop();
        outside.Delete(recursive: true);
    }

    /// <summary>Every way that a drawing can name a thing outside itself, with <c>X</c> for where it lies; the forms of
    /// <c>url(</c> are spelled as a text check would miss them.</summary>
    public static readonly TheoryData<string> Reaches =
    [
        Svg + "<image href='X/outside.png' width='20' height='20'/></svg>",
        Svg + "<image xlink:href='X/outside.png' width='20' height='20'/></svg>",
        Svg + "<use href='X/outside.svg#shape'/></svg>",
        Svg + "<use xlink:href='X/outside.svg#shape'/></svg>",
        Svg + Square + " filter='&#117;rl(X/outside.svg#flood)'/></svg>",
        Svg + Square + " mask='&#x75;rl(X/outside.svg#mask)'/></svg>",
        Svg + Square + " clip-path='&#117;&#114;&#108;(X/outside.svg#clip)'/></svg>",
        Svg + "<rect width='20' height='20' fill='&#117;rl(X/outside.svg#paint)'/></svg>",
        Svg + "<path d='M5 5L15 15' stroke='blue' marker-end='&#117;rl(X/outside.svg#marker)'/></svg>",
        Svg + "<rect width='20' height='20' style='fill: \\75 rl(X/outside.svg#paint)'/></svg>",
        Svg + "<style>rect { filter: \\000075rl(X/outside.svg#flood) }</style>" + Square + "/></svg>",
        Svg + "<style>@import url(X/outside.css);</style><rect width='20' height='20'/></svg>",
        Svg + "<style>@\\69mport 'X/outside.css';</style><rect width='20' height='20'/></svg>",
        Svg + "<style>@font-face { font-family: Far; src: url(X/outside.ttf) }</style><text y='15' font-family='Far'>Far</text></svg>",
        Svg + "<font-face font-family='Far'><font-face-src><font-face-uri xlink:href='X/outside.svg#font'/></font-face-src></font-face><text y='15' font-family='Far'>Far</text></svg>",
        Svg + "<filter id='f'><feImage href='X/outside.png'/></filter>" + Square + " filter='url(#f)'/></svg>",
        Svg + "<linearGradient id='g' href='X/outside.svg#paint'/><rect width='20' height='20' fill='url(#g)'/></svg>",
        Svg + "<pattern id='p' xlink:href='X/outside.svg#pattern'/><rect width='20' height='20' fill='url(#p)'/></svg>",
        Svg + "<text y='15'><tref xlink:href='X/outside.svg#words'/></text></svg>",
        Svg + "<text><textPath href='X/outside.svg#line'>Far</textPath></text></svg>",
        Svg.Replace("viewBox", "xml:base='X/' viewBox") + "<use href='outside.svg#shape'/></svg>",
        "<?xml-stylesheet href='X/outside.css'?>" + Svg + "<rect width='20' height='20'/></svg>",
        "<!DOCTYPE svg SYSTEM 'X/outside.dtd'>" + Svg + "<rect width='20' height='20' fill='&far;'/></svg>",
        "<!DOCTYPE svg [<!ENTITY % far SYSTEM 'X/outside.dtd'> %far;]>" + Svg + "<rect width='20' height='20' fill='&far;'/></svg>",
        "<!DOCTYPE svg [<!ENTITY words SYSTEM 'X/outside.txt'>]>" + Svg + "<text y='15'>&words;</text></svg>",
    ];

    [Theory]
    [MemberData(nameof(Reaches))]
    public void The_svg_reader_itself_asks_nothing_of_the_network(string art)
    {
        // Whether the reader draws the art or refuses it does not matter here, so the result is
        // dropped.
        _ = ReadPastTheTextCheck(art.Replace("X/", Address + "/"));

        // A call may have reached the listener before the loop has taken it, so one still pending
        // counts as well.
        Assert.Equal(0, Volatile.Read(ref asked) + (server.Pending() ? 1 : 0));
    }

    [Theory]
    [MemberData(nameof(Reaches))]
    public void The_svg_reader_itself_reads_no_file(string art)
    {
        MakeOutsideFiles();

        // The closing slash makes the address that of a folder, so that in the xml:base case a
        // relative name is looked up inside it.
        var drawn = ReadPastTheTextCheck(art.Replace("X/", new Uri(outside.FullName + "/").AbsoluteUri));

        // The drawings themselves hold nothing red, so a pixel with red over 200 and blue under 50
        // must have come from a file. Refused art gives null, which counts as no pixels and
        // passes.
        Assert.DoesNotContain(drawn ?? [], pixel => pixel.Red > 200 && pixel.Blue < 50);
    }

    /// <summary>The art read as the game reads art that has passed the check, on another thread that is waited for only
    /// so long; its pixels, or null when the reader refuses it.</summary>
    static SKColor[]? ReadPastTheTextCheck(string art)
    {
        // Runs on its own thread, so that a reader that hangs fails the assertion below and does
        // not hold up the run.
        var reading = System.Threading.Tasks.Task.Run(() =>
        {
            try
            {
                using var picture = SvgDrawing.ParseNow(art);
                using var bitmap = new SKBitmap(20, 20);
                using (var canvas = new SKCanvas(bitmap))
                    canvas.DrawPicture(picture);
                return bitmap.Pixels;
            }
            catch (XmlException)
            {
                return null;
            }
        });

        // Wait gives false once the ten seconds are over. An exception other than XmlException
        // comes out of it as an AggregateException and fails the test.
        Assert.True(reading.Wait(MostReading), "The SVG reader waited for something outside the drawing.");
        return reading.Result;
    }

    /// <summary>
    /// Gives the references in Reaches something to find; the ids in outside.svg must match the
    /// fragments used there.
    /// </summary>
    void MakeOutsideFiles()
    {
        using (var red = new SKBitmap(20, 20))
        {
            red.Erase(SKColors.Red);
            using var png = red.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(outside.FullName, "outside.png"), png.ToArray());
        }

        File.WriteAllText(Path.Combine(outside.FullName, "outside.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20">
              <rect id="shape" width="20" height="20" fill="red"/>
              <linearGradient id="paint"><stop stop-color="red"/></linearGradient>
              <pattern id="pattern" width="20" height="20" patternUnits="userSpaceOnUse"><rect width="20" height="20" fill="red"/></pattern>
              <filter id="flood"><feFlood flood-color="red"/></filter>
              <mask id="mask"><rect width="20" height="20" fill="white"/></mask>
              <clipPath id="clip"><rect width="20" height="20"/></clipPath>
              <marker id="marker" markerWidth="20" markerHeight="20"><rect width="20" height="20" fill="red"/></marker>
              <text id="words">Far</text>
              <path id="line" d="M0 10H20"/>
            </svg>
            """);
        File.WriteAllText(Path.Combine(outside.FullName, "outside.css"), "rect { fill: red }");
        // Gives the entity far the value red, so fill='&far;' would paint red if the DTD were
        // read.
        File.WriteAllText(Path.Combine(outside.FullName, "outside.dtd"), "<!ENTITY far \"red\">");
        File.WriteAllText(Path.Combine(outside.FullName, "outside.txt"), "Far");
    }

    /// <summary>
    /// The address goes in at run time, since an attribute takes constants and the port is known
    /// once the server runs. string.Format fills {0}, which is why the braces of the CSS are
    /// doubled. The last two cases name local files and hold no {0}.
    /// </summary>
    [Theory]
    [InlineData(Svg + "<image href='{0}/a.png' width='20' height='20'/></svg>")]
    [InlineData(Svg + "<image xlink:href = \" {0}/b.png\" width='20' height='20'/></svg>")]
    [InlineData(Svg + "<use href='{0}/c.svg#shape'/></svg>")]
    [InlineData(Svg + "<style>rect {{ fill: url( '{0}/d.svg#paint' ) }}</style><rect width='20' height='20'/></svg>")]
    [InlineData(Svg + "<rect width='20' height='20' filter='url({0}/e.svg#blur)'/></svg>")]
    [InlineData(Svg + "<style>@import url('{0}/f.css');</style><rect width='20' height='20'/></svg>")]
    [InlineData("<?xml-stylesheet href='{0}/g.css'?>" + Svg + "<rect width='20' height='20'/></svg>")]
    [InlineData("<!DOCTYPE svg [<!ENTITY h SYSTEM '{0}/h.txt'>]>" + Svg + "<text>&h;</text></svg>")]
    [InlineData(Svg + "<image href='file:///etc/hostname' width='20' height='20'/></svg>")]
    [InlineData(Svg + "<image href='../../../prefs.json' width='20' height='20'/></svg>")]
    public void Art_that_refers_outside_itself_is_refused_and_reported_and_fetches_nothing(string art)
    {
        easel.Host.ExpectErrors();
        Easel.Showing(new SpriteRenderer { Sprite = new Sprite("Art/outside", string.Format(art, Address)) }).EnterScene();

        easel.Host.Picture().Dispose();

        Assert.Equal(0, Volatile.Read(ref asked) + (server.Pending() ? 1 : 0));
        Assert.Contains("outside the drawing", App.Fault?.Message);
        Assert.Equal("Art/outside.svg", App.Fault?.File);
    }

    /// <summary>
    /// The spaces in ' #r' and url( '#g' ) must not make a reference look like one to the outside.
    /// The rectangle has no fill of its own and takes it from the use element, so red at the centre
    /// shows that both the shape and the gradient were found.
    /// </summary>
    [Fact]
    public void Art_refers_freely_to_its_own_parts()
    {
        Easel.Showing(new SpriteRenderer
        {
            Sprite = new Sprite("Art/own", """
                <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="-10 -10 20 20">
                  <defs><linearGradient id="g"><stop stop-color="#f00"/></linearGradient></defs>
                  <defs><rect id="r" x="-10" y="-10" width="20" height="20"/></defs>
                  <use href=" #r" xlink:href="#r" fill="url( '#g' )"/>
                </svg>
                """),
        }).EnterScene();

        easel.AssertShows((50, 50, Color.Red));
        Assert.Null(App.Fault);
    }
}
