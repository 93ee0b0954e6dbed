using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Korvo;

/// <summary>The ordered fields of a posted form: URL-encoded while all are texts, else a multipart body.</summary>
public sealed class HttpForm
{
    readonly List<(string Name, object Value)> fields = [];
    readonly string boundary = Guid.NewGuid().ToString("N");

    public string ContentType =>
        IsMultipart ? $"multipart/form-data; boundary={boundary}" : "application/x-www-form-urlencoded";

    bool IsMultipart => fields.Exists(entry => entry.Value is byte[]);

    public HttpForm AddField(string name, string value) => Add(name, value);

    public HttpForm AddField(string name, IFormattable value) => Add(name, FormattableString.Invariant($"{value}"));

    public HttpForm AddBinaryData(string name, byte[] content) => Add(name, content);

    public byte[] GetBody() => IsMultipart ? MultipartBody() : UrlEncodedBody();

    internal HttpContent ToContent() =>
        new ByteArrayContent(GetBody()) { Headers = { ContentType = MediaTypeHeaderValue.Parse(ContentType) } };

    HttpForm Add(string name, object value)
    {
        fields.Add((name, value));
        return this;
    }

    byte[] UrlEncodedBody() => Encoding.UTF8.GetBytes(string.Join('&',
        fields.Select(entry => $"{WebUtility.UrlEncode(entry.Name)}={WebUtility.UrlEncode((string)entry.Value)}")));

    byte[] MultipartBody()
    {
        using var parts = new MultipartFormDataContent(boundary);
        foreach (var (name, value) in fields)
        {
            if (value is byte[] bytes)
                parts.Add(new ByteArrayContent(bytes), name, fileName: name);
            else
                parts.Add(new StringContent((string)value), name);
        }

        using var body = new MemoryStream();
        parts.CopyTo(body, null, CancellationToken.None);
        return body.ToArray();
    }
}
