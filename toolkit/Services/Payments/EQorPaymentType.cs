/*
 * Decides whether the dummy store remembers a completed purchase as owned.
 */
namespace Qor.Services.Payments;

public enum EQorPaymentType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
