namespace Wobblings.Presentation.Art;

/// <summary>Who an avatar shows: an animal, a creature of the game, a robot or a child.</summary>
internal enum AvatarKind
{
    Cat, Bear, Bunny, Mouse, Dog, Fox, Pig, Frog, Owl, Penguin, Lion, Panda, Koala, Monkey, Elephant, Chick, Unicorn,
    Dragon, Octopus, Robot, TvRobot, Alien, Monster, Ghost, Egg,
    WobblingBall, WobblingStar, WobblingCloud, WobblingGumdrop, WobblingDrop, WobblingBean,
    KidShort, KidPigtails, KidCurly, KidSpiky, KidLong, KidBun,
}
