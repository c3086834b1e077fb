/*
 * Fills the scroll panel once, in Start, with one entry per character in ascending order, taking
 * the counts from the current player. Without a player it leads to the player screen and builds
 * nothing.
 */
using System.Globalization;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Messages;
using Wobblings.Players;

namespace Wobblings.Progress;

/// <summary>The list of the characters 1 to 100: how often the player has balanced each, the others as shadows.</summary>
public sealed class BalancedCharactersController : Component
{
    public Label title = null!;
    /// <summary>
    /// Replaceable factory that must create the entry under the given node, since Start does not
    /// attach it.
    /// </summary>
    public Func<Node, BalancedCharacter> template = BalancedCharacter.Create;
    public RectTransform scrollPanel = null!;
    public readonly List<BalancedCharacter> entries = [];

    protected override void Start()
    {
        if (CurrentPlayerGuard.CurrentPlayerOrNull() is not { } player)
        {
            CurrentPlayerGuard.LeadToPlayers();
            return;
        }
        // Done before the loop, whose entries draw character figures.
        IllustrationFigures.EnsureSprites();
        title.Text = Localizer.localize("_BALANCED_WOBBLINGS")
            + string.Format(CultureInfo.InvariantCulture, " - {0}/{1}", player.NumBalancedUniqueCharacters(), CharacterManager.MAX_VALUE);
        for (int n = 1; n <= CharacterManager.MAX_VALUE; n++)
        {
            BalancedCharacter entry = template(scrollPanel.Node);
            entry.character.SetWeight(new RegularWeight(n));
            int m = player.NumBalancedCharacters(n);
            // The entry gets its weight before this choice, so a never-balanced character still
            // appears as its own shape, only shadowed and without a count.
            if (m > 0)
            {
                entry.numBalanced.Text = m.ToString(CultureInfo.InvariantCulture);
            }
            else
            {
                entry.character.ShowAsShadow();
                entry.numBalanced.Node.Active = false;
            }
            entries.Add(entry);
        }
    }
}
