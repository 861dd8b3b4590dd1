namespace CrudeTower.Game.Cloud.Document;

/// <summary>One deal of the special-deal table in the cloud copy: its two parts' bought and loop state, then its clock.</summary>
public sealed class SpecialDealCloudData
{
    public int DealKey_X_1;
    public int LoopCount_X_1;
    public int BuyDealClick_X_1;
    public int BuyDealClickLevel_X_1;
    public int NACBuyDealClick_X_1;
    public int NACBuyDealClickLevel_X_1;
    public int DealKey_X_2;
    public int LoopCount_X_2;
    public int BuyDealClick_X_2;
    public int BuyDealClickLevel_X_2;
    public int NACBuyDealClick_X_2;
    public int NACBuyDealClickLevel_X_2;
    public string StartTime = "";
    public int LaunchCount;
    public int Expired;
    public int CoolDownExpired;
}
