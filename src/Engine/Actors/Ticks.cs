namespace Lumetra.Engine.Actors;

/// <summary>Ticked once a frame with the scaled frame time, after the pointer events.</summary>
public interface ITick
{
    void Tick(float delta);
}

/// <summary>Ticked after every frame tick, tween and routine of the frame.</summary>
public interface ITickLate
{
    void TickLate(float delta);
}

/// <summary>Ticked on every fixed step, before the pointer events.</summary>
public interface ITickFixed
{
    void TickFixed(float delta);
}
