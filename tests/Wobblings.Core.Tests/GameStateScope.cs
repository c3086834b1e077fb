using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Resources;

namespace Wobblings.Core.Tests;

/// <summary>
/// Puts the class-wide game state into a known shape for one test (English device, no stored language,
/// the first world, the shipped resources) and restores it afterwards.
/// </summary>
public sealed class GameStateScope : IDisposable
{
    private readonly string _root = TextResources.Root;
    private readonly ISettingsStore _store = Settings.Store;
    private readonly Func<string> _device = Localizer.DeviceLanguageName;
    private readonly int _category = GameManager.currentCategory;

    public GameStateScope(string deviceLanguage = "English", int category = 0)
    {
        Settings.Store = new MemorySettingsStore();
        Localizer.DeviceLanguageName = () => deviceLanguage;
        Localizer.ResetForTests();
        GameManager.currentCategory = category;
    }

    public void Dispose()
    {
        TextResources.Root = _root;
        Settings.Store = _store;
        Localizer.DeviceLanguageName = _device;
        Localizer.ResetForTests();
        GameManager.currentCategory = _category;
    }
}
