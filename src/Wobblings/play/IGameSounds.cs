namespace Wobblings.Play;

/// <summary>The sounds the game screen asks for; the game's sound manager answers them.</summary>
public interface IGameSounds
{
    void StartLevelSounds(int category);

    void StopBackgroundSounds();

    void PlayTeeterRotateLeft();

    void PlayTeeterRotateRight();

    void PlayCharacterDrop();

    void PlayElectrifiedCharacter();

    void PlayElectrifiedBird();

    void PlayElectrifiedRobot();

    void PlaySuccess(float delay);
}
