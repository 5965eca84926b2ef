/*
 * Keys for PotterySoundManager's effects; a state without a clip stays silent.
 */
namespace Rumblo.Pottery.Flow;

public enum SoundState
{
    Back,
    Baking,
    MaterialColorSelect,
    ModeSelect,
    UndoRedo,
    Setting,
}
