namespace CrudeTower.Game.UI;

/// <summary>Where the main screen's money, income and level texts are drawn, each given ready to show.</summary>
public interface IMainScreenDisplay
{
    void ShowBalance(string text);

    void ShowBalanceInfo(string text);

    void ShowMoneyPerSecond(string text);

    void ShowMoneyPerClick(string text);

    void ShowLevel(string text);

    /// <summary>The level bar, 0 to 100 (above 100 while a reached level waits for its reward).</summary>
    void ShowLevelBar(float value);

    void ShowFps(string text);
}
