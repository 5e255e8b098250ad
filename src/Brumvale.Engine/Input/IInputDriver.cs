namespace Brumvale.Engine.Input;

/// <summary>Plays through the same input a person uses: called at the start of every frame, after the real input is read.</summary>
public interface IInputDriver
{
    void Drive(InputState input);
}
