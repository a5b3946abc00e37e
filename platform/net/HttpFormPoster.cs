using System.Globalization;
using System.Net.Http.Headers;

namespace NightGym.Platform;

/// <summary>Form posts through the .NET HTTP client, each with a time limit; results are handed to the main thread.</summary>
/// <remarks>
/// Only a 2xx answer counts as success, and a redirect is never followed: the report goes to the address it was
/// sent to or nowhere. The answer's body is never read. Error texts are our own words and the status code: never
/// the address or the body, which may hold something the player typed or a key, and never text the server chose.
/// </remarks>
public sealed class HttpFormPoster : IFormPoster
{
    /// <summary>One client for the whole app: it pools connections and follows no redirect.</summary>
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AllowAutoRedirect = false,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly MainThreadQueue _mainThread;

    public HttpFormPoster(MainThreadQueue mainThread, TimeSpan timeLimit)
    {
        _mainThread = mainThread;
        TimeLimit = timeLimit > TimeSpan.Zero ? timeLimit : TimeSpan.FromSeconds(GameSettings.DefaultReportTimeoutSeconds);
    }

    /// <summary>How long a request may take from start to answer before it counts as a connection error.</summary>
    public TimeSpan TimeLimit { get; }

    public FormPost Post(string url, IReadOnlyList<KeyValuePair<string, string>> fields, string headerName, string headerValue)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            var refused = new FormPost(null);
            var why = string.IsNullOrWhiteSpace(url) ? "no address to send to is set" : "the address to send to is not an http or https address";
            _mainThread.Post(() => refused.Complete(HttpOutcome.ConnectionError, 0, why));
            return refused;
        }
        var release = new CancellationTokenSource();
        var post = new FormPost(release.Cancel);
        _ = SendAsync(uri, fields, headerName, headerValue, post, release);
        return post;
    }

    private async Task SendAsync(Uri uri, IReadOnlyList<KeyValuePair<string, string>> fields, string headerName, string headerValue,
        FormPost post, CancellationTokenSource release)
    {
        using var limit = new CancellationTokenSource(TimeLimit);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(release.Token, limit.Token);
        HttpOutcome outcome;
        var status = 0;
        string error;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, uri) { Content = new FormUrlEncodedContent(fields) };
            if (string.Equals(headerName, "Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(headerValue);
            }
            else
            {
                request.Headers.TryAddWithoutValidation(headerName, headerValue);
            }
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, either.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            outcome = response.IsSuccessStatusCode ? HttpOutcome.Success : HttpOutcome.ProtocolError;
            error = outcome == HttpOutcome.Success ? "" : StatusError(status);
        }
        catch (OperationCanceledException) when (release.IsCancellationRequested)
        {
            // Released by its owner: nobody waits for the result any more.
            return;
        }
        catch (OperationCanceledException)
        {
            outcome = HttpOutcome.ConnectionError;
            error = string.Create(CultureInfo.InvariantCulture, $"no answer within {TimeLimit.TotalSeconds:0.###} s");
        }
        catch (HttpRequestException e)
        {
            // The exception's own text can quote the address or what the server sent (a bad header's name).
            outcome = HttpOutcome.ConnectionError;
            error = RequestError(e.HttpRequestError);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or NotSupportedException)
        {
            outcome = HttpOutcome.ConnectionError;
            error = "the request could not be made (" + e.GetType().Name + ")";
        }
        _mainThread.Post(() => post.Complete(outcome, status, error));
    }

    private static string StatusError(int status) => status switch
    {
        >= 300 and < 400 => string.Create(CultureInfo.InvariantCulture, $"the server answered {status}, a redirect, which is not followed"),
        _ => string.Create(CultureInfo.InvariantCulture, $"the server answered {status}"),
    };

    private static string RequestError(HttpRequestError kind) => kind switch
    {
        HttpRequestError.NameResolutionError => "the server's name could not be resolved",
        HttpRequestError.ConnectionError => "no connection to the server (refused, reset or unreachable)",
        HttpRequestError.SecureConnectionError => "no secure connection to the server could be made",
        HttpRequestError.HttpProtocolError or HttpRequestError.InvalidResponse => "the server's answer was not valid HTTP",
        HttpRequestError.ResponseEnded => "the server closed the connection before answering",
        HttpRequestError.ProxyTunnelError => "the proxy refused the connection",
        HttpRequestError.VersionNegotiationError => "no HTTP version both sides speak",
        HttpRequestError.ConfigurationLimitExceeded => "the server's answer was too large",
        HttpRequestError.ExtendedConnectNotSupported or HttpRequestError.UserAuthenticationError or HttpRequestError.Unknown or _
            => "the request failed",
    };
}
