using Engine;

namespace UI.Buttons
{
    /// <summary>
    /// A click adapter for the engine's button on the same object: while enabled, the button's clicks run
    /// <see cref="OnClick"/>.
    /// </summary>
    public abstract class AbstractButton : Component
    {
        private Button? button;
        private Action? clickHandler;

        protected Button? Button => button;

        protected override void Awake()
        {
            button = GetComponent<Button>();
            clickHandler = OnClick;
        }

        protected override void OnEnable() => button?.OnClick.AddListener(clickHandler!);

        protected override void OnDisable()
        {
            if (clickHandler != null) button?.OnClick.RemoveListener(clickHandler);
        }

        protected abstract void OnClick();
    }
}
