/*
 * Selects a clip in AudioHandler.Clip and notes in EffectSounds; a value without an arm in those
 * switches gets null, hence no sound.
 */
namespace CrudeTower.Game.UI.Audio;

/// <summary>The game's sound effects, played through <see cref="AudioHandler.PlaySfx"/>.</summary>
public enum AudioClipType
{
    AnyPurchaseSound = 0,
    Bell = 1,
    ButtonSound = 2,
    ClickerSound = 3,
    UnlockEmployee = 4,
    WheelSpin = 5,
    Cheer = 6,
    Poof = 7,
    Notification = 8,
    MissionNotification = 9,
    AlarmSiren = 10,
    NoMoney = 11,
    LevelUP = 12,
    BoxOpen = 13,
    BoxOpenRewardOut = 14,
}
