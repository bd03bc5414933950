namespace Brisvane.Engine;

/// <summary>The one seam to the outside. The window is one host, the windowless player the other.</summary>
public interface IHost
{
    /// <summary>The folder that holds this player's saves and logs.</summary>
    string DataFolder { get; }

    DateTimeOffset UtcNow { get; }

    /// <summary>Milliseconds since the device started.</summary>
    int TickCount { get; }

    TimeZoneInfo TimeZone { get; }
    bool NetworkReachable { get; }
    ISoundOutput Sound { get; }
    string Clipboard { get; set; }

    /// <summary>The transport to real servers.</summary>
    HttpMessageHandler CreateTransport();

    /// <summary>A fresh generator, independent of every earlier one.</summary>
    Random NewRandom();

    void OpenLink(Uri address);
    void WriteLog(LogEntry entry);
}
