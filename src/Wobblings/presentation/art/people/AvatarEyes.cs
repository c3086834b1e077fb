/*
 * Eye styles that AvatarArt.Eyes switches on; Round takes its default branch.
 */
namespace Wobblings.Presentation.Art;

internal enum AvatarEyes
{
    Round, Happy, Wink, Big, Sleepy, Bead, LookSide,
}
