using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Korvo;

public sealed partial class Request
{
    void ProcResponse(byte[] body)
    {
        if (body.Length == 0 && responseType is ResponseType.Text or ResponseType.Json)
        {
            ProcError(Code(HttpError.Unknown));
            return;
        }

        var result = Decode(body);
        if (result == null)
        {
            ProcParseError();
            return;
        }

        var json = result as JsonObject;
        _ = int.TryParse(json?["_tm"]?.ToString(), CultureInfo.InvariantCulture, out var serverTime);
        RequestManager.AddLatency(url, reqTimeUTC, Time.RealNow - reqTime, serverTime);
        if (json?["error"]?.ToString() is { Length: > 0 } refusal)
            Fail(refusal == "1" ? HttpError.Unauthorized : HttpError.InternalServerError);
        else
            Succeed(result);
    }

    object? Decode(byte[] body) => responseType switch
    {
        ResponseType.AssetBundle => AssetBundle.Open(body),
        ResponseType.Texture => Texture.Decode(body),
        ResponseType.Text => WholeFile.ToText(body)!.Trim(),
        ResponseType.Json => DecodeJson(WholeFile.ToText(body)!.Trim()),
        _ => body,
    };

    JsonObject? DecodeJson(string text)
    {
        try
        {
            return JsonText.ParseObject(secure ? ConvertUtil.DecryptData(text) : text);
        }
        catch (Exception fault) when (fault is FormatException or CryptographicException or ArgumentException)
        {
            return null;
        }
    }

    void Succeed(object result)
    {
        var callback = onSuccess;
        Kill();
        if (callback != null)
            callback(result);
        else
            (result as AssetBundle)?.Unload();
    }
}
