using System.Net;
using System.Net.Sockets;

namespace Pebbo.Tests;

public sealed class ArtReferenceTests : IDisposable
{
    const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' viewBox='0 0 20 20'>";

    readonly TcpListener server = new(IPAddress.Loopback, 0);
    readonly Easel easel = new();

    int asked;

    /// <summary>Every call is answered by hanging up, so that a reader that does reach out is counted and not held.</summary>
    public ArtReferenceTests()
    {
        server.Start();
        _ = System.Threading.Tasks.Task.Run(async () =>
        {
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
    }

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
