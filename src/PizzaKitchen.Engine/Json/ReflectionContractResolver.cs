using System.Reflection;
using System.Runtime.ExceptionServices;
using Newtonsoft.Json.Serialization;

namespace PizzaKitchen.Engine.Serialization;

/// <summary>
/// Newtonsoft's resolver, reading and writing members and making objects through reflection. The
/// default resolver emits and compiles a small method for every member and constructor of a type
/// the first time the type is read, which is most of the cost of each first read at start-up; the
/// documents the game reads are small, so plain reflection is the faster of the two there too.
/// </summary>
public sealed class ReflectionContractResolver : DefaultContractResolver
{
    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionValueProvider(member);

    protected override JsonObjectContract CreateObjectContract(Type objectType) => WithReflectionCreator(base.CreateObjectContract(objectType));

    protected override JsonArrayContract CreateArrayContract(Type objectType) => WithReflectionCreator(base.CreateArrayContract(objectType));

    protected override JsonDictionaryContract CreateDictionaryContract(Type objectType) => WithReflectionCreator(base.CreateDictionaryContract(objectType));

    private static T WithReflectionCreator<T>(T contract) where T : JsonContract
    {
        if (contract.DefaultCreator == null || contract.CreatedType.IsAbstract || contract.CreatedType.IsInterface) return contract;
        var type = contract.CreatedType;
        bool nonPublic = contract.DefaultCreatorNonPublic;
        contract.DefaultCreator = () =>
        {
            // A constructor's own exception comes out as itself, as it does from the emitted creator.
            try { return Activator.CreateInstance(type, nonPublic)!; }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                ExceptionDispatchInfo.Throw(e.InnerException);
                throw;
            }
        };
        return contract;
    }
}
