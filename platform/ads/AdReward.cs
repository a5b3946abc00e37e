namespace NightGym.Platform;

/// <summary>What a rewarded ad grants when its countdown has run out.</summary>
public sealed class AdReward(string type, int amount) : EventArgs
{
    public string Type { get; } = type;

    public int Amount { get; } = amount;
}
