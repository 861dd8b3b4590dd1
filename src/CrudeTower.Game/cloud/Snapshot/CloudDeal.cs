/*
 * Moves one special deal between the device's save and its cloud form. Read and Write mirror each
 * other field by field, so a field added to one must be added to the other or it is lost in a
 * restore. A deal is addressed by two numbers: its table place n selects the twelve part keys, and
 * dealNumber selects the four clock keys through Clock.
 */
using CrudeTower.Game.Cloud.Document;
using CrudeTower.Game.Core.Save;
using K = CrudeTower.Game.Core.Save.StoredKeys;

namespace CrudeTower.Game.Cloud.Snapshot;

/// <summary>One deal's stored state: its parts by its place n in the table (from 1), its clock by its name ("SpecialDeal" and its number).</summary>
internal static class CloudDeal
{
    /// <summary>
    /// The two numbers may differ: n = 2 with dealNumber = 5 reads DealPart1[2] but
    /// DealStartTime[5]. Swapping them compiles and mixes the state of two deals.
    /// </summary>
    public static SpecialDealCloudData Read(SavedPlayerData save, int n, int dealNumber)
    {
        var (start, launch, expired, coolDown) = Clock(dealNumber);
        return new SpecialDealCloudData
        {
            DealKey_X_1 = save.GetInt(K.DealPart1[n]),
            LoopCount_X_1 = save.GetInt(K.DealPart1LoopCount[n]),
            BuyDealClick_X_1 = save.GetInt(K.BuyDealPart1Click[n]),
            BuyDealClickLevel_X_1 = save.GetInt(K.BuyDealPart1ClickLevel[n]),
            NACBuyDealClick_X_1 = save.GetInt(K.NACBuyDealPart1Click[n]),
            NACBuyDealClickLevel_X_1 = save.GetInt(K.NACBuyDealPart1ClickLevel[n]),
            DealKey_X_2 = save.GetInt(K.DealPart2[n]),
            LoopCount_X_2 = save.GetInt(K.DealPart2LoopCount[n]),
            BuyDealClick_X_2 = save.GetInt(K.BuyDealPart2Click[n]),
            BuyDealClickLevel_X_2 = save.GetInt(K.BuyDealPart2ClickLevel[n]),
            NACBuyDealClick_X_2 = save.GetInt(K.NACBuyDealPart2Click[n]),
            NACBuyDealClickLevel_X_2 = save.GetInt(K.NACBuyDealPart2ClickLevel[n]),
            StartTime = save.GetText(start),
            LaunchCount = save.GetInt(launch),
            Expired = save.GetInt(expired),
            CoolDownExpired = save.GetInt(coolDown),
        };
    }

    /// <summary>
    /// Needs the same n and dealNumber pair as Read. Every key is overwritten, zeros included, so a
    /// deal left at its defaults resets the stored counters to 0 and the start time to empty text.
    /// </summary>
    public static void Write(SavedPlayerData save, int n, int dealNumber, SpecialDealCloudData deal)
    {
        save.SetInt(K.DealPart1[n], deal.DealKey_X_1);
        save.SetInt(K.DealPart1LoopCount[n], deal.LoopCount_X_1);
        save.SetInt(K.BuyDealPart1Click[n], deal.BuyDealClick_X_1);
        save.SetInt(K.BuyDealPart1ClickLevel[n], deal.BuyDealClickLevel_X_1);
        save.SetInt(K.NACBuyDealPart1Click[n], deal.NACBuyDealClick_X_1);
        save.SetInt(K.NACBuyDealPart1ClickLevel[n], deal.NACBuyDealClickLevel_X_1);
        save.SetInt(K.DealPart2[n], deal.DealKey_X_2);
        save.SetInt(K.DealPart2LoopCount[n], deal.LoopCount_X_2);
        save.SetInt(K.BuyDealPart2Click[n], deal.BuyDealClick_X_2);
        save.SetInt(K.BuyDealPart2ClickLevel[n], deal.BuyDealClickLevel_X_2);
        save.SetInt(K.NACBuyDealPart2Click[n], deal.NACBuyDealClick_X_2);
        save.SetInt(K.NACBuyDealPart2ClickLevel[n], deal.NACBuyDealClickLevel_X_2);
        var (start, launch, expired, coolDown) = Clock(dealNumber);
        save.SetText(start, deal.StartTime);
        save.SetInt(launch, deal.LaunchCount);
        save.SetInt(expired, deal.Expired);
        save.SetInt(coolDown, deal.CoolDownExpired);
    }

    /// <summary>
    /// Callers unpack the tuple by position and all four entries have the same type, so the
    /// compiler would not notice a changed order here.
    /// </summary>
    private static (StoredKey Start, StoredKey Launch, StoredKey Expired, StoredKey CoolDown) Clock(int dealNumber) =>
        (K.DealStartTime[dealNumber], K.DealLaunch[dealNumber], K.DealExpired[dealNumber], K.DealCoolDownExpired[dealNumber]);
}
