/*
 * Records tutorial progress as a list of finished steps and an order counter, saved together as
 * one section.
 */
namespace Velmora.Data
{
    public partial class DataController
    {
        /// <summary>The "Tutorial" section: the completed steps in order of completion, each once.</summary>
        public class TutorialData : DataSection
        {
            public List<TutorialType> completedTutorials = new();
            public int completedOrdersForTutorial;

            public override DataSectionType SectionType => DataSectionType.Tutorial;

            public void CompleteTutorial(TutorialType type)
            {
                // Without this check a repeated completion would leave a second entry, and
                // UncompleteTutorial removes only the first match.
                if (!completedTutorials.Contains(type)) completedTutorials.Add(type);
            }

            public void UncompleteTutorial(TutorialType type) => completedTutorials.Remove(type);
        }
    }
}
