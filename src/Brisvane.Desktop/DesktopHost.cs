/*
 * Answers the game's requests for machine services by passing them on to .NET, to raylib or to the
 * folder, sound output and log given to the constructor. Those three are only used here, not
 * disposed. Clocks and network state are asked for at each read, so no answer is kept from one
 * call to the next.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brisvane.Desktop;

/// <summary>The real machine: its clocks, network, browser, clipboard and speakers.</summary>
sealed class DesktopHost(string dataFolder, ISoundOutput sound, LogFile log) : IHost
{
    public string DataFolder => dataFolder;
    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
    public int TickCount => Environment.TickCount;
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
    public ISoundOutput Sound => sound;

    // A server on this machine can be reached with no network at all, so loopback counts.
    public bool NetworkReachable =>
        NetworkInterface
            .GetAllNetworkInterfaces()
            .Any(link => link.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown);

    public unsafe string Clipboard
    {
        // A null pointer becomes a null string and then an empty one, so the game need not check
        // for null.
        get => Marshal.PtrToStringUTF8((nint)Raylib.GetClipboardText()) ?? "";
        set => Raylib.SetClipboardText(value);
    }

    public HttpMessageHandler CreateTransport() => new SocketsHttpHandler();

    public Random NewRandom() => new();

    public void OpenLink(Uri address)
    {
        string[] opener =
            OperatingSystem.IsWindows() ? ["rundll32.exe", "url.dll,FileProtocolHandler"]
            : OperatingSystem.IsMacOS() ? ["open"]
            : ["xdg-open"];
        try
        {
            // Disposing drops only the handle on the process; the opener runs on.
            Process.Start(opener[0], [.. opener[1..], address.AbsoluteUri]).Dispose();
        }
        catch (Win32Exception)
        {
            Log.Warning($"No browser could be started for {address.AbsoluteUri}");
        }
    }

    public void WriteLog(LogEntry entry) => log.Write(entry);
}
