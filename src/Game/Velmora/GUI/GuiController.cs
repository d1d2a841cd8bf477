using Engine;
using Velmora.Utility;

namespace Velmora.GUI
{
    /// <summary>
    /// Registers every screen and persistent element and switches between screens. Showing a screen hides the
    /// current one, sets the game's time scale from the new screen's pause flag, and shows or hides the look-around
    /// area, the menu background and the top bar after the new screen's flags (each of them every time, so their
    /// own show and hide steps run on every switch). Screens and elements are found by type through a binary
    /// search over their full type names, so both arrays must be in that order (the GUI configuration's order).
    /// </summary>
    public class GuiController : Component
    {
        private GuiScreen[] screens = Array.Empty<GuiScreen>();
        private GuiUniversalElement[] universalElements = Array.Empty<GuiUniversalElement>();
        private GuiScreen? mainScreen;
        private DiContainer diContainer = null!;
        internal SerialDictionary<UniversalElementPlacement, Transform> ueContainers = new();
        internal Transform? screensContainer;
        internal bool deactivateOtherScreensByStart = true;
        internal bool showMainScreenByStart = true;
        private GuiScreen? _currentScreen;

        /// <summary>The class of the main HUD: the screen of that exact type becomes the main screen at registration.</summary>
        internal Type? mainScreenType = typeof(GameScreen);

        private GameWorld? _gameWorld;
        private TopUiContainer? _topUiContainer;

        public Transform? ScreensContainer => screensContainer;

        /// <summary>The screen shown last through this controller (absent once destroyed).</summary>
        public GuiScreen? CurrentScreen => _currentScreen is { IsDestroyed: false } ? _currentScreen : null;

        public TopUiContainer? TopUiContainer => _topUiContainer;

        /// <summary>The restaurant's reputation display: the one on the top bar.</summary>
        public ReputationContent.Reputation? Reputation => _topUiContainer?.Reputation;

        /// <summary>Never set here: the day report screen is bound in the container and reached through it.</summary>
        public DayOverScreen? DayOverScreen { get; private set; }

        /// <summary>The restaurant world, once the game controller has built it.</summary>
        public GameWorld? GameWorld => _gameWorld is { IsDestroyed: false } ? _gameWorld : null;

        [Inject]
        public void Construct(DiContainer container) => diContainer = container;

        // ---- registration ------------------------------------------------------------------------------

        /// <summary>Takes every screen and element, deactivates each and runs its set-up once; records the main screen.</summary>
        public void Set(GuiScreen[] screens, GuiUniversalElement[] elements)
        {
            this.screens = screens;
            universalElements = elements;
            if (showMainScreenByStart && mainScreen != null) Show(mainScreen, false, null, false);
            foreach (var screen in screens)
            {
                if (screen == null) continue;
                if (deactivateOtherScreensByStart && screen.GameObject.ActiveSelf) screen.GameObject.SetActive(false);
                screen.Init();
                if (screen.GetType() == mainScreenType) mainScreen = screen;
            }
            foreach (var element in elements)
            {
                if (element == null) continue;
                if (deactivateOtherScreensByStart && element.GameObject.ActiveSelf) element.GameObject.SetActive(false);
                element.Init();
            }
        }

        /// <summary>Records the top bar and binds it as the scene's single top bar.</summary>
        public void InitTopUIContainer(TopUiContainer topUiContainer)
        {
            _topUiContainer = topUiContainer;
            diContainer.BindInstance(topUiContainer);
        }

        /// <summary>Binds the day report screen as the scene's single day report.</summary>
        public void InitDayOverContainer(DayOverScreen dayOverScreen) => diContainer.BindInstance(dayOverScreen);

        /// <summary>Records the built world (the top bar's reputation display follows its restaurant).</summary>
        public void InitGameWorld(GameWorld gameWorld)
        {
            _gameWorld = gameWorld;
            _topUiContainer?.InitReputation(gameWorld.FastFood);
        }

        /// <summary>Hears of the click rule book once it exists (the top bar's buttons act through it).</summary>
        public void InitGameWorldInteraction(GameWorldInteraction worldInteraction)
        {
            DevLog.Info($"GUI controller given the click rule book {worldInteraction.GetType().Name}");
            _topUiContainer?.InitGameWorldInteractive(worldInteraction);
        }

        /// <summary>The parent container of the elements of a placement.</summary>
        public Transform UniversalElementsContainer(UniversalElementPlacement placement) => ueContainers.Get(placement);

        // ---- switching ---------------------------------------------------------------------------------

        /// <summary>The screen switch: hides the current screen (when asked), shows the new one, sets the time scale and the elements.</summary>
        public void Show<T>(T? screen, bool closeCurrent, Action? callback, bool skipAnimation) where T : GuiScreen
        {
            if (screen == null || screen.IsDestroyed) return;
            var current = CurrentScreen;
            if (closeCurrent && current != null) current.Hide(null);
            screen.Show(callback, skipAnimation);
            _currentScreen = screen;
            Time.TimeScale = screen.Pause ? 0f : 1f;
            foreach (var element in universalElements)
            {
                if (element == null || element.IsDestroyed) continue;
                if (element is LookAroundContainer) Follow(element, screen.UseLookAround);
                else if (element is MainMenuFon) Follow(element, screen.UseMainMenuFon);
                else if (element is TopUiContainer) Follow(element, screen.UseTopUiContainer);
            }
        }

        private static void Follow(GuiUniversalElement element, bool show)
        {
            if (show) element.Show(null, false);
            else element.Hide(null);
        }

        /// <summary>Finds the screen of the type and switches to it.</summary>
        public void Show<T>(bool closeCurrent = true, Action? callback = null) where T : GuiScreen
        {
            var screen = FindScreen<T>();
            DevLog.Info($"Show screen {typeof(T).Name}");
            Show(screen, closeCurrent, callback, false);
        }

        /// <summary>Switches to the screen of exactly the type.</summary>
        public void Show(Type type) => Show(FindScreen(type), true, null, false);

        public void ShowMainScreen() => Show(mainScreen, true, null, false);

        /// <summary>Switches to the last screen that is a T (subclasses count); nothing when there is none.</summary>
        public void ShowForeachScreen<T>(bool closeCurrent, Action? callback) where T : GuiScreen
        {
            GuiScreen? found = null;
            foreach (var screen in screens)
                if (screen is T) found = screen;
            if (found != null) Show(found, closeCurrent, callback, false);
        }

        /// <summary>The scene object of the last screen that is a T, for pop-ups switched on and off directly.</summary>
        public GameObject? GetNeedScreen<T>() where T : GuiScreen
        {
            GuiScreen? found = null;
            foreach (var screen in screens)
                if (screen is T) found = screen;
            return found?.GameObject;
        }

        // ---- lookup ------------------------------------------------------------------------------------

        /// <summary>The screen that is a T, by binary search over the screens' type names; logs an error and answers null when none.</summary>
        public T? FindScreen<T>() where T : GuiScreen
        {
            DevLog.Info($"Find screen {typeof(T).Name}");
            int index = ArrayUtility.FastFindElement<GuiScreen, T>(screens);
            if (index < 0)
            {
                DevLog.Error(string.Format("Not found screen {0}", typeof(T).Name));
                return null;
            }
            return (T)screens[index];
        }

        /// <summary>The element that is a T, by binary search over the elements' type names; logs an error and answers null when none.</summary>
        public T? FindUniversalElement<T>() where T : GuiUniversalElement
        {
            int index = ArrayUtility.FastFindElement<GuiUniversalElement, T>(universalElements);
            if (index < 0)
            {
                DevLog.Error(string.Format("Not found universal element {0}", typeof(T).Name));
                return null;
            }
            return (T)universalElements[index];
        }

        /// <summary>The first screen of exactly the type, by a walk over all screens.</summary>
        public GuiScreen? FindScreen(Type type)
        {
            foreach (var screen in screens)
                if (screen != null && screen.GetType() == type) return screen;
            return null;
        }

        /// <summary>The first element of exactly the type, by a walk over all elements.</summary>
        public GuiUniversalElement? FindUniversalElement(Type type)
        {
            foreach (var element in universalElements)
                if (element != null && element.GetType() == type) return element;
            return null;
        }

        // Kept for a controller whose screens are placed under it by hand: gathers them and puts them in order.
        private void CollectFromChildren()
        {
            screens = GetComponentsInChildren<GuiScreen>(true);
            universalElements = GetComponentsInChildren<GuiUniversalElement>(true);
        }

        private void SortArrays()
        {
            Array.Sort(screens);
            Array.Sort(universalElements);
        }
    }
}
