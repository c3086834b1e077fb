namespace Wobblings.Presentation.Art;

/// <summary>What an avatar wears on its head or face.</summary>
internal enum AvatarWear
{
    None, Bow, Crown, PartyHat, Cap, TopHat, Flower, Headphones, Glasses, Sunglasses, Beanie, Wizard, Pirate, Pilot, Chef, Star,
}
