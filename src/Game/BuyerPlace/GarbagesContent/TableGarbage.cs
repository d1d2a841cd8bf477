namespace GarbagesContent
{
    /// <summary>The tappable part of a garbage prop: every tap that reaches it cleans one level of the table and hides the prop.</summary>
    public class TableGarbage : TouchInteractive
    {
        internal GarbagePackage _garbagePackage = null!;

        public GarbagePackage GarbagePackage => _garbagePackage;

        /// <summary>Cleans without the interactable and focus test: a tap on litter always counts.</summary>
        public override void OnClick()
        {
            _garbagePackage.BuyerPlace.DecreasePollutionLevel();
            _garbagePackage.SetValue(false);
        }
    }
}
