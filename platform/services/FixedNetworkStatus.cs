namespace NightGym.Platform;

/// <summary>A network status set by hand, for tests.</summary>
public sealed class FixedNetworkStatus : NetworkStatus
{
    public FixedNetworkStatus(bool reachable)
        : base(false) => Reachable = reachable;

    public bool Reachable { get; set; }

    public override bool IsReachable => Reachable;
}
