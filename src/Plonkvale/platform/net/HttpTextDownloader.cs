using System.Net.Http;
using System.Text;

namespace Plonkvale.Platform;

/// <summary>
/// Downloads over HTTP with <see cref="HttpClient"/>: a plain GET with no headers of the game's
/// own. Only http and https addresses are fetched; a body larger than <see cref="MaxBytes"/>, a
/// status other than success, a time-out or any network fault becomes the download's error.
/// </summary>
public sealed class HttpTextDownloader : ITextDownloader, IDisposable
{
    /// <summary>A configuration is a few hundred bytes; anything past this is refused.</summary>
    public const int MaxBytes = 64 * 1024;

    private readonly HttpClient _client;

    public HttpTextDownloader(TimeSpan? timeout = null)
    {
        _client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false })
        {
            Timeout = timeout ?? TimeSpan.FromSeconds(30),
        };
    }

    /// <summary>The address as an absolute http or https URI, or null.</summary>
    public static Uri? WebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) ? uri : null;

    public TextDownload Start(string url)
    {
        var download = new TextDownload();
        if (WebAddress(url) is not { } uri)
        {
            download.Fail($"'{url}' is not an http or https address");
            return download;
        }
        _ = Task.Run(() => RunAsync(uri, download));
        return download;
    }

    private async Task RunAsync(Uri uri, TextDownload download)
    {
        try
        {
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, download.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                download.Fail($"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
                return;
            }
            if (response.Content.Headers.ContentLength > MaxBytes) { download.Fail(TooLarge); return; }
            await using var body = await response.Content.ReadAsStreamAsync(download.Token).ConfigureAwait(false);
            var buffer = new byte[MaxBytes + 1];
            var length = 0;
            int read;
            while (length < buffer.Length && (read = await body.ReadAsync(buffer.AsMemory(length), download.Token).ConfigureAwait(false)) > 0)
            {
                length += read;
            }
            if (length > MaxBytes) { download.Fail(TooLarge); return; }
            download.Finish(Encoding.UTF8.GetString(buffer, 0, length).TrimStart('\uFEFF'));
        }
        catch (OperationCanceledException) when (!download.IsAbandoned)
        {
            download.Fail($"no answer from {uri.Host} within {_client.Timeout.TotalSeconds:0} s");
        }
        catch (OperationCanceledException)
        {
            // Abandoned with its scene: nobody waits for it any more.
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            download.Fail(e.Message);
        }
    }

    private static string TooLarge => $"the answer is larger than {MaxBytes / 1024} KiB";

    public void Dispose() => _client.Dispose();
}
