using Pawfathom.Game;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Services;
using Tmds.DBus.Protocol;

namespace Pawfathom.Desktop.Hosting;

/// <summary>
/// Shows reminders as desktop notification bubbles through the freedesktop notification service
/// on the session bus. The call goes out in the background, so the frame never waits on the bus.
/// With no session bus, or no notification service on it, one line says so and nothing else
/// happens for the rest of the run.
/// </summary>
public sealed class DBusNotifier : ISystemNotifier, IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private const string AppName = "Pawfathom";

    /// <summary>Let the notification server choose how long the bubble stays.</summary>
    private const int ServerTimeout = -1;

    private readonly object _gate = new();
    private readonly string? _address;
    private readonly string _appIcon;
    private DBusConnection? _connection;
    private Task _last = Task.CompletedTask;
    private bool _unavailable;

    /// <param name="appIcon">The game's icon as a file:// address (empty: the server's default).</param>
    public DBusNotifier(string appIcon, string? address = null)
    {
        _appIcon = appIcon;
        _address = address ?? DBusAddress.Session;
    }

    public void Show(string title, string text, NotificationOptions options)
    {
        lock (_gate)
        {
            if (_unavailable)
            {
                return;
            }

            if (string.IsNullOrEmpty(_address))
            {
                // GiveUp takes _gate again while it is held here, which works because a lock is
                // reentrant on the same thread.
                GiveUp("there is no session bus");
                return;
            }

            // One call after the other, so bubbles keep their order.
            _last = _last.ContinueWith(_ => SendAsync(title, text, options), TaskScheduler.Default).Unwrap();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _connection?.Dispose();
            _connection = null;
            _unavailable = true;
        }
    }

    private async Task SendAsync(string title, string text, NotificationOptions options)
    {
        try
        {
            var connection = await ConnectAsync().ConfigureAwait(false);
            if (connection is null)
            {
                return;
            }

            var message = NotifyCall(connection, title, text, options);
            // Awaiting the reply keeps the queue in order and brings an error reply back as an
            // exception; the number it carries is read and dropped.
            await connection.CallMethodAsync(message, static (message, _) => message.GetBodyReader().ReadUInt32(), null)
                .ConfigureAwait(false);
        }
        catch (DBusErrorReplyException e)
        {
            GiveUp($"the notification service answered {e.ErrorName}");
        }
        catch (Exception e) when (e is DBusExceptionBase or IOException or InvalidOperationException or System.Net.Sockets.SocketException)
        {
            GiveUp(e.Message);
        }
    }

    private MessageBuffer NotifyCall(DBusConnection connection, string title, string text, NotificationOptions options)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i", MessageFlags.None);
        writer.WriteString(AppName);
        writer.WriteUInt32(0);
        writer.WriteString(_appIcon);
        writer.WriteString(title);
        writer.WriteString(text);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(Hints(options));
        writer.WriteInt32(ServerTimeout);
        return writer.CreateMessage();
    }

    private async Task<DBusConnection?> ConnectAsync()
    {
        DBusConnection? connection;
        lock (_gate)
        {
            if (_unavailable)
            {
                return null;
            }

            connection = _connection;
        }

        if (connection is not null)
        {
            return connection;
        }

        connection = new DBusConnection(_address!);
        // An await is not allowed inside a lock, so the connection is opened between two locked
        // sections.
        await connection.ConnectAsync().ConfigureAwait(false);
        lock (_gate)
        {
            _connection = connection;
        }

        return connection;
    }

    private static Dictionary<string, VariantValue> Hints(NotificationOptions options)
    {
        var hints = new Dictionary<string, VariantValue>
        {
            // "normal" urgency; a quiet reminder asks the server for no sound.
            ["urgency"] = VariantValue.Byte(1),
            ["desktop-entry"] = VariantValue.String(GameInfo.DesktopId),
        };
        if (!options.Sound)
        {
            hints["suppress-sound"] = VariantValue.Bool(true);
        }

        return hints;
    }

    private void GiveUp(string reason)
    {
        lock (_gate)
        {
            // The first reason wins, so the log gets one line even when sends already queued fail
            // later.
            if (_unavailable)
            {
                return;
            }

            _unavailable = true;
            _connection?.Dispose();
            _connection = null;
        }

        Log.Info($"Reminders: no desktop notifications in this run ({reason}).");
    }
}
