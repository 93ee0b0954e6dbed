using System.Xml;
using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Korvo.Engine;

/// <summary>
/// The SVG reader, set to draw a drawing from its own text alone, however the text spells a reference: it fetches no
/// image, element, style sheet or font, from a file or the network, and its XML reader takes no document type, so that
/// no entity can name a file either. A reference to anything outside the drawing draws as a reference to nothing.
/// </summary>
static class SelfContainedSvg
{
    /// <summary>No document type at all: art needs none, and one is the way to entities and to fetching.</summary>
    static readonly XmlReaderSettings Xml = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreProcessingInstructions = true,
    };

    // Left as they come, the reader's own settings follow an image, an element or a font of another file wherever a
    // drawing names one, on this machine or across the network, and wait for it.
    static SelfContainedSvg()
    {
        SvgDocument.ResolveExternalImages = ExternalType.None;
        SvgDocument.ResolveExternalElements = ExternalType.None;
        SvgDocument.ResolveExternalXmlEntites = ExternalType.None;
        SvgDocument.DisableDtdProcessing = true;
    }

    /// <summary>The drawing, with the corner of its viewBox at the origin. One thread at a time.</summary>
    /// <exception cref="XmlException">The text is not well-formed, or has a document type.</exception>
    /// <exception cref="FormatException">It draws nothing.</exception>
    public static SKPicture Draw(string svg)
    {
        using var text = XmlReader.Create(new StringReader(svg), Xml);
        var document = SvgDocument.Open<SvgDocument>(text);

        // What is resolved as the drawing is drawn follows these: nothing beyond the document itself, not even data.
        document.LoadOptions = new SvgDocumentLoadOptions
        {
            ProcessingMode = SvgProcessingMode.SecureStatic,
            ExternalResources = SvgExternalResourcePolicy.Disabled,
        };

        using var reader = new SKSvg();
        reader.Settings.EnableJavaScript = false;
        reader.Settings.EnableExternalJavaScript = false;
        var picture = reader.FromSvgDocument(document) ?? throw new FormatException("It draws nothing.");

        // A picture of our own outlives the document, whose tree is many times its size.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }
}
