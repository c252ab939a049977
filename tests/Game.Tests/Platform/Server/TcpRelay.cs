/*
 * Forwards bytes between clients and a target port, with one accept loop for each Restore and two
 * Pipe copies for each accepted connection. Cut stops the listener, which ends its loop, and
 * disposes the connections listed in open; that list is locked because the loops and Cut use it
 * from different threads.
 */
using System.Net;
using System.Net.Sockets;

namespace Bistro.Tests.Platform.Server;

/// <summary>
/// A relay on a free port of 127.0.0.1 to a port of this machine, that can be cut (every connection
/// dropped, new ones refused) and restored on the same port: a database that goes away and comes back.
/// </summary>
public sealed class TcpRelay : IDisposable
{
    readonly int target;
    readonly List<TcpClient> open = new();
    TcpListener? listener;

    public TcpRelay(int target, bool startCut = false)
    {
        this.target = target;
        // Port 0 lets the system pick a free port. The probe is stopped at once so that Restore
        // can bind the same number, now and after each cut.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        if (!startCut) Restore();
    }

    public int Port { get; }

    public void Restore()
    {
        listener = new TcpListener(IPAddress.Loopback, Port);
        listener.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        listener.Start();
        _ = Accept(listener);
    }

    public void Cut()
    {
        listener?.Stop();
        listener = null;
        lock (open)
        {
            foreach (var client in open) client.Dispose();
            open.Clear();
        }
    }

    async Task Accept(TcpListener from)
    {
        while (true)
        {
            TcpClient inbound;
            // Stopping the listener makes the pending accept throw, which is how this loop ends.
            try { inbound = await from.AcceptTcpClientAsync(); } catch (Exception e) when (e is SocketException or ObjectDisposedException) { return; }
            var outbound = new TcpClient();
            // A target that is down costs only this client its connection; the loop goes on
            // accepting.
            try { await outbound.ConnectAsync(IPAddress.Loopback, target); }
            catch (SocketException) { inbound.Dispose(); outbound.Dispose(); continue; }
            lock (open) open.AddRange([inbound, outbound]);
            _ = Pipe(inbound, outbound);
            _ = Pipe(outbound, inbound);
        }
    }

    /// <summary>
    /// Copies one direction until it ends or fails, then disposes both clients, which also ends the
    /// copy running the other way.
    /// </summary>
    static async Task Pipe(TcpClient from, TcpClient to)
    {
        try { await from.GetStream().CopyToAsync(to.GetStream()); }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException) { }
        from.Dispose();
        to.Dispose();
    }

    public void Dispose() => Cut();
}
