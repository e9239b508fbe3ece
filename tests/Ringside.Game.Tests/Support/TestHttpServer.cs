/*
 * Serves one fixed UTF-8 body over a raw loopback socket, so that client code can be tested
 * against slow or length-less answers. The constructor starts listening and runs the accept loop
 * in the background; each connection then gets its own task, which reads the request headers,
 * counts the request and writes the answer. The loop and the connection tasks share the _stop
 * token, which Dispose cancels to end their waits.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ringside.Game.Tests.Support;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 that answers every request with one fixed body, optionally holding
/// the body back (a slow server) or leaving out the length header (a streamed answer).
/// </summary>
public sealed class TestHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so several servers can run at once; Url reads the
    /// chosen port back from the listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly byte[] _body;
    private readonly TimeSpan _bodyDelay;
    private readonly bool _sendLength;

    public TestHttpServer(string body, TimeSpan bodyDelay = default, bool sendLength = true)
    {
        _body = Encoding.UTF8.GetBytes(body);
        _bodyDelay = bodyDelay;
        _sendLength = sendLength;
        _listener.Start();
        _ = Task.Run(AcceptLoopAsync);
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/config.json";

    /// <summary>
    /// A field rather than a property, because Interlocked.Increment needs a ref to it; connection
    /// tasks may raise it in parallel.
    /// </summary>
    public int Requests;

    /// <summary>An address on which nothing listens.</summary>
    public static string ClosedUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/config.json";
    }

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                // Cancelling the token or stopping the listener surfaces here as an exception and
                // ends the loop.
                return;
            }

            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await ReadHeadersAsync(stream);
                Interlocked.Increment(ref Requests);
                // Without a length header the client finds the end of the body by the connection
                // closing, which happens when the using block disposes the client.
                string headers = "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nConnection: close\r\n"
                    + (_sendLength ? $"Content-Length: {_body.Length}\r\n" : string.Empty) + "\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(headers), _stop.Token);
                // The headers go out before the delay, so a slow server looks like one that has
                // answered but whose body stalls.
                await stream.FlushAsync(_stop.Token);
                if (_bodyDelay > TimeSpan.Zero)
                {
                    await Task.Delay(_bodyDelay, _stop.Token);
                }

                await stream.WriteAsync(_body, _stop.Token);
            }
            catch (Exception)
            {
                // The client may give up first (timeouts, size limit).
            }
        }
    }

    private async Task ReadHeadersAsync(NetworkStream stream)
    {
        var buffer = new byte[1];
        int matched = 0;
        byte[] end = "\r\n\r\n"u8.ToArray();
        while (matched < end.Length && await stream.ReadAsync(buffer, _stop.Token) == 1)
        {
            // Counts how much of the blank-line marker has been seen. A mismatch falls back to 1
            // if the byte is itself a carriage return, else to 0: after "\r\n", an "H" gives 0,
            // while a second "\r" right after the first gives 1.
            matched = buffer[0] == end[matched] ? matched + 1 : (buffer[0] == end[0] ? 1 : 0);
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }
}
