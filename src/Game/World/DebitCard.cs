using Engine;
using World;

/// <summary>A customer's bank card. Nothing in the game sets one up; a set-up card would take taps and do nothing with them.</summary>
public class DebitCard : Component
{
    internal TouchInteractive? touchInteractive;
    private Buyer? owner;
    private int level;

    public Buyer? Owner => owner;

    public int Level => level;

    public void Init(Buyer owner, int level)
    {
        this.owner = owner;
        this.level = level;
        if (touchInteractive != null) touchInteractive.OnClickEvent += OnClick;
    }

    private void OnClick() { }
}
