using NightGym.Platform;
using NightGym.Scenes.Kit;

namespace NightGym.Scenes.Gym;

/// <summary>What the hall's world clocks show, on a winter night at half past ten in Tokyo: the one table the
/// clock faces, the fallen Tokyo timer and the four country timers' answers are drawn from.</summary>
internal static class CityTimes
{
    public sealed record City(string Key, Phrase Label, int Hour, int Minute)
    {
        /// <summary>The four digits a 24-hour timer shows for this time: hours, then minutes.</summary>
        public int[] Digits => [Hour / 10, Hour % 10, Minute / 10, Minute % 10];
    }

    public static readonly City NewYork = new("NewYork", PictureWords.NewYork, 8, 30);
    public static readonly City London = new("London", PictureWords.London, 13, 30);
    public static readonly City Paris = new("Paris", PictureWords.Paris, 14, 30);
    public static readonly City Beijing = new("Beijing", PictureWords.Beijing, 21, 30);
    public static readonly City Tokyo = new("Tokyo", PictureWords.Tokyo, 22, 30);

    public static readonly City[] All = [NewYork, London, Paris, Beijing, Tokyo];
}
