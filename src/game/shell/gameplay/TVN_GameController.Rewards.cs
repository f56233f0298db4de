namespace Furrowfield.Game.Shell.Gameplay;

using Furrowfield.Game.Shell.Save;

// What a won level pays, by the share of its time that was left.
public sealed partial class TVN_GameController
{
    public int Rewardamount;
    public int reward;

    /// <summary>The percentage of the level's time that was left; above 100 if time was added.</summary>
    public float TimePerct;

    /// <summary>Credits every reward. They reach the file with <see cref="UpdateLevel"/>.</summary>
    public void GiveRewards()
    {
        var rewards = CurrentRecord!.LevelRewards;
        if (rewards.Length == 0)
        {
            Log.Error(IsSurvivalMode()
                ? "No rewards have been defined in the inspector for Survival Level !"
                : $"No rewards have been defined in the inspector for Level: {currentLevel} !");
        }

        for (var i = 0; i < rewards.Length; i++)
        {
            Rewardamount = CalculateRewardAmount(i);
            Interface.RewardsText[i].Text = $"{Rewardamount}";
            SaveRewards(rewards[i].RewardType, Rewardamount);
            Log.Info($"Reward # {i}-> {Rewardamount} {rewards[i].RewardType}");
        }
    }

    /// <summary>The amount of the last band that holds the whole percentage, or 0.</summary>
    public int CalculateRewardAmount(int index)
    {
        var record = CurrentRecord!;
        TimePerct = record.TotalSeconds == 0 ? 100 : 100f * LevelTime / record.TotalSeconds;
        var percent = (int)TimePerct;
        var band = record.LevelRewards[index].RewardConditions.LastOrDefault(band => band.MinMaxTime.X <= percent && percent <= band.MinMaxTime.Y);
        return reward = band?.RewardAmount ?? 0;
    }

    public void SaveRewards(CurrencyTypes RewardType, int rewardAmount)
    {
        ref var balance = ref RewardType == CurrencyTypes.Coins ? ref Saved.Coins : ref Saved.Gems;
        balance = SaveData.Sum(balance, rewardAmount);
    }
}
