/*
 * Accepts HTTP requests over raw TCP, keeps what arrived, and then answers, resets or stays silent
 * according to the mode given at construction. The constructor starts listening and launches the
 * accept loop in the background. The loop hands each connection to its own task, which reads one
 * request, records it and only then acts on the mode. The client list and the adding of requests
 * are guarded by one lock, because these tasks run beside the test. Disposing ends the loop and
 * the waiting reads, then closes the connections.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace NightGym.Tests.Ending;

/// <summary>A tiny HTTP server on an ephemeral loopback port that records each request and answers as told.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<TcpClient> _clients = new();
    private readonly Lock _gate = new();

    /// <param name="location">Sent as the answer's Location header, to ask for a redirect.</param>
    public LoopbackServer(Answer answer, int status = 200, string? location = null)
    {
        Mode = answer;
        Status = status;
        Location = location;
        _listener.Start();
        // Port 0 lets the system pick a free port, so the real number can be read only after the
        // listener has started.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public enum Answer
    {
        Status,
        Never,
        Reset,
    }

    public Answer Mode { get; }

    public int Status { get; }

    public string? Location { get; }

    /// <summary>The reason phrase of every answer: words of the server's own choosing.</summary>
    public const string Reason = "Server-Chosen-Words";

    public int Port { get; }

    public string Url => $"http://127.0.0.1:{Port}/forms/response";

    public List<Received> Requests { get; } = new();

    /// <summary>A port nothing listens on: connecting to it is refused.</summary>
    public static string RefusingUrl()
    {
        // The system hands out a free port, which is read while the listener is up and released
        // again by stopping it.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return $"http://127.0.0.1:{port}/forms/response";
    }

    public Received Only()
    {
        lock (_gate)
        {
            return Assert.Single(Requests);
        }
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            lock (_gate)
            {
                _clients.Add(client);
            }
            // Not awaited, so a connection that is still being read does not keep the next one
            // from being accepted.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var head = new List<byte>();
            var one = new byte[1];
            // Reading byte by byte stops exactly after the blank line, so no part of the body is
            // swallowed with the head.
            while (!EndsWithBlankLine(head) && await stream.ReadAsync(one, _stop.Token) == 1)
            {
                head.Add(one[0]);
            }
            var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var line in lines.Skip(1))
            {
                var colon = line.IndexOf(':');
                headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
            }
            var body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
            var read = 0;
            // One read may return only part of the body, so reading goes on until Content-Length
            // is reached or the peer closes.
            while (read < body.Length)
            {
                var n = await stream.ReadAsync(body.AsMemory(read), _stop.Token);
                if (n == 0)
                {
                    break;
                }
                read += n;
            }
            // Recorded before the answer goes out, so a client that has seen its answer finds the
            // request already in the list.
            lock (_gate)
            {
                Requests.Add(new Received(lines[0], headers, body));
            }
            switch (Mode)
            {
                case Answer.Status:
                    // The Content-Length of 2 is the size of "ok"; the two must change together.
                    var reply = Encoding.ASCII.GetBytes($"HTTP/1.1 {Status} {Reason}\r\n{(Location == null ? "" : $"Location: {Location}\r\n")}Content-Length: 2\r\nConnection: close\r\n\r\nok");
                    await stream.WriteAsync(reply, _stop.Token);
                    client.Close();
                    break;
                case Answer.Reset:
                    // Lingering for zero seconds makes Close send a reset instead of an orderly
                    // end, so the client gets a connection error and no status.
                    client.Client.LingerState = new LingerOption(true, 0);
                    client.Close();
                    break;
                case Answer.Never:
                    // Keep the connection open and say nothing until the test ends.
                    break;
            }
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException or SocketException)
        {
        }
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    public void Dispose()
    {
        // Cancelling comes first so that the accept and the reads stop waiting; connections left
        // open by the silent mode are closed below.
        _stop.Cancel();
        _listener.Stop();
        lock (_gate)
        {
            foreach (var c in _clients)
            {
                c.Dispose();
            }
        }
    }

    public sealed record Received(string RequestLine, IReadOnlyDictionary<string, string> Headers, byte[] Body)
    {
        public string BodyText => Encoding.ASCII.GetString(Body);
    }
}
