using static SDL.SDL_EventType;

namespace Voidwright.Desktop.Tests;

/// <summary>What the system says of the game's life reaches the scene, without a window to say it through.</summary>
[Collection(EngineRuntime.Name)]
public sealed class WindowLifeTests : IDisposable
{
    public WindowLifeTests() => Runtime.Start();

    public void Dispose() => Runtime.Shutdown();

    [Fact]
    public void GoingToTheBackgroundAndComingBackPauseAndResumeTheGame()
    {
        var listener = new SceneObject("Listener").AddComponent<PauseListener>();

        GameWindow.FollowLife(SDL_EVENT_DID_ENTER_BACKGROUND);
        GameWindow.FollowLife(SDL_EVENT_WINDOW_SHOWN);
        GameWindow.FollowLife(SDL_EVENT_DID_ENTER_FOREGROUND);

        Assert.Equal([true, false], listener.Heard);
    }

    private sealed class PauseListener : Component
    {
        public List<bool> Heard { get; } = [];

        protected override void OnPauseChanged(bool paused) => Heard.Add(paused);
    }
}
