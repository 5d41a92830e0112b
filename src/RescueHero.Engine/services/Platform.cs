using System.Net.NetworkInformation;
using System.Text;

namespace RescueHero.Engine.Services;

/// <summary>
/// What the game asks of the computer it runs on: open a web page, the network state, quitting and
/// keeping the screen awake. The host reads <see cref="QuitRequested"/> and <see cref="SleepTimeout"/>.
/// </summary>
public sealed class Platform
{
    /// <summary>Sleep timeout meaning the screen is kept awake.</summary>
    public const int NeverSleep = -1;

    /// <summary>Sleep timeout meaning the computer's own power settings decide.</summary>
    public const int SystemSetting = -2;

    private readonly Action<string> _opener;
    private readonly Func<NetworkReachability> _reachability;
    private readonly TextWriter _log;

    /// <param name="opener">Receives every address that passed the checks; the system opener by default.</param>
    /// <param name="reachability">Answers <see cref="Reachability"/>; the network interfaces by default.</param>
    /// <param name="log">Where refusals are reported; stderr by default.</param>
    public Platform(Action<string>? opener = null, Func<NetworkReachability>? reachability = null, TextWriter? log = null)
    {
        _log = log ?? Console.Error;
        _opener = opener ?? (address => SystemOpener.Open(address, _log, ReportLinkFailure));
        _reachability = reachability ?? ProbeNetwork;
    }

    public NetworkReachability Reachability => _reachability();

    public bool QuitRequested { get; private set; }

    public int SleepTimeout { get; set; } = SystemSetting;

    /// <summary>Opens an absolute http or https address; anything else is refused and reported.</summary>
    /// <returns>Whether the address was handed to the opener.</returns>
    public bool OpenUrl(string address)
    {
        var checkedAddress = WebAddress.Check(address);
        if (checkedAddress == null)
        {
            ReportOnce.WriteLine(_log, $"platform: refused to open \"{Printable(address)}\": not a plain http or https address");
            ReportLinkFailure();
            return false;
        }
        _opener(checkedAddress);
        return true;
    }

    public void Quit() => QuitRequested = true;

    private int _linkFailed;

    /// <summary>
    /// An address could not be shown: refused, no opener, or the desktop found no browser for it. Safe to
    /// call from the thread that watches the opener; the game asks <see cref="TakeLinkFailure"/> each frame.
    /// </summary>
    public void ReportLinkFailure() => Interlocked.Exchange(ref _linkFailed, 1);

    /// <summary>Whether a link failed since the last call, so a screen can tell the player.</summary>
    public bool TakeLinkFailure() => Interlocked.Exchange(ref _linkFailed, 0) == 1;

    /// <summary>Reachable over the local network when any interface other than loopback is up.</summary>
    public static NetworkReachability ProbeNetwork()
    {
        try
        {
            var anyUp = NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
            return anyUp ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException)
        {
            return NetworkReachability.NotReachable;
        }
    }

    // A refused address may hold terminal escape codes; the log gets it with those made harmless.
    private static string Printable(string? address)
    {
        if (address == null) return "";
        var text = new StringBuilder(Math.Min(address.Length, 200));
        foreach (var c in address.Length > 200 ? address[..200] : address)
            text.Append(char.IsControl(c) ? '?' : c);
        return text.ToString();
    }
}
