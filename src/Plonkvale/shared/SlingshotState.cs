/*
 * Names the slingshot's three phases; an unset value reads as Idle.
 */
namespace Plonkvale;

public enum SlingshotState
{
    Idle = 0,
    UserPulling = 1,
    BirdFlying = 2,
}
